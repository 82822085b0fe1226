using System.Numerics;

namespace Engine;

/// <summary>The unit meshes that particles are drawn with: a quad that faces the camera, and a cube.</summary>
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

    public static Mesh Cube { get; } = BuildCube();

    static Mesh BuildCube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Two edges of the face such that edge1 × edge2 points out of it, for counter-clockwise triangles.
            var edge1 = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ * normal.Y : Vector3.Cross(Vector3.UnitY, normal);
            var edge2 = Vector3.Cross(normal, edge1);
            int first = positions.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((normal + edge1 * u + edge2 * v) * 0.5f);
                normals.Add(normal);
                uvs.Add(new Vector2((u + 1) / 2, (v + 1) / 2));
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh { Name = "ParticleCube", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], SubMeshes = [[.. indices]] };
    }
}
