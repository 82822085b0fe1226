using System.Numerics;
using Engine;

namespace Art.Tests.Meshes;

/// <summary>What every mesh of the world must be for the renderer to draw it right.</summary>
static class MeshChecks
{
    /// <summary>The faults of a mesh, one line each; none for a sound mesh.</summary>
    public static List<string> Faults(Mesh mesh)
    {
        var faults = new List<string>();
        int n = mesh.Positions.Length;
        if (mesh.Normals.Length != n || mesh.Uvs.Length != n || mesh.Colors.Length != n)
            faults.Add("vertex arrays differ in length");
        for (int slot = 0; slot < mesh.SubMeshes.Length; slot++)
        {
            var indices = mesh.SubMeshes[slot];
            if (indices.Length == 0 || indices.Length % 3 != 0)
                faults.Add($"slot {slot} holds {indices.Length} indices");
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if (new[] { a, b, c }.Any(v => v < 0 || v >= n))
                {
                    faults.Add($"slot {slot} triangle {i / 3} indexes out of range");
                    continue;
                }
                var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                if (face.Length() < 1e-6f)
                    faults.Add($"slot {slot} triangle {i / 3} has no area");
                else if (Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) <= 0)
                    faults.Add($"slot {slot} triangle {i / 3} winds against its normals");
            }
        }
        if (mesh.Normals.Any(v => MathF.Abs(v.Length() - 1) > 1e-3f))
            faults.Add("a normal is not of unit length");
        return faults;
    }

    /// <summary>How far the normals of a closed convex shape stray inward: the least dot product of a normal with its vertex's direction from the centre.</summary>
    public static float LeastOutwardness(Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        var centre = (min + max) / 2;
        return mesh.Positions.Select((p, i) => Vector3.Dot(Vector3.Normalize(p - centre), mesh.Normals[i])).Min();
    }
}
