using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// All that makes an opaque draw look as it does: a draw whose key is the same from one frame to the next has not
/// moved or changed.
/// </summary>
readonly record struct StillKey(Mesh Mesh, int Version, int SubMesh, MaterialLook Look, int TextureVersion, Color Color, Matrix4x4 World)
{
    public static StillKey Of(in MeshDraw draw) => new(draw.Mesh, draw.Mesh.Version, draw.SubMesh, MaterialLook.Of(draw.Material),
        draw.Material.Texture?.Version ?? 0, draw.Material.Color * draw.Tint, draw.World);
}
