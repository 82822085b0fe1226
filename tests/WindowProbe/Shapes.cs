/*
 * Builds one cube mesh when the class is first used and shares it, with four vertices to a face so
 * that corners can carry different normals.
 */
using System.Numerics;
using Engine;

namespace WindowProbe;

/// <summary>A unit cube centred on the origin, each face with its own normal.</summary>
public static class Shapes
{
    public static readonly Mesh Cube = MakeCube();

    static Mesh MakeCube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The side must be perpendicular to the normal, or the cross product would vanish: Y
            // serves the X and Z faces, X the Y faces.
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var other = Vector3.Cross(normal, side);
            int first = positions.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                positions.Add((normal + side * a + other * b) * 0.5f);
                normals.Add(normal);
            }
            // Side, other and normal keep the same handedness on all six faces, so the winding
            // does too. The second face starts at 4 and adds 4, 5, 6, 4, 6, 7.
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh { Name = "Cube", Positions = [.. positions], Normals = [.. normals], SubMeshes = [[.. indices]] };
    }
}
