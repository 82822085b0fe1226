using Engine;

namespace Desktop.Rendering;

/// <summary>
/// A run of draws of one sub-mesh with one look: <see cref="Count"/> instances from <see cref="First"/>.
/// <see cref="Reach"/> is the largest world radius among them.
/// </summary>
readonly record struct DrawBatch(MeshDraw Draw, int First, int Count, float Reach)
{
    public bool Takes(in MeshDraw next) =>
        ReferenceEquals(Draw.Mesh, next.Mesh) && Draw.SubMesh == next.SubMesh && MaterialLook.Of(Draw.Material) == MaterialLook.Of(next.Material);
}
