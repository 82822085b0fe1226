using System.Numerics;

namespace Engine;

/// <summary>The unit mesh that particles are drawn with when they bring none: a quad that faces the camera.</summary>
public static class ParticleMeshes
{
    /// <summary>A unit square in the xy plane facing +z, which a billboard turns toward the camera.</summary>
    public static Mesh Quad { get; } = new()
    {
        Name = "ParticleQuad",
        Positions = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        SubMeshes = [[0, 1, 2, 0, 2, 3]],
    };
}
