using System.Numerics;

namespace Art.Meshes;

/// <summary>Boxes whose edges and corners are rounded (or, with one segment, bevelled).</summary>
public static class Boxes
{
    const float HalfTurnOfCorner = MathF.PI / 4;

    /// <summary>The six faces of a box: outward normal and two tangents whose cross product is that normal.</summary>
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A box with sharp edges.</summary>
    public static MeshBuilder Box(this MeshBuilder b, Vector3 center, Vector3 size, bool bottom = true)
        => b.RoundedBox(center, size, 0, 1, bottom);

    /// <summary>
    /// A box of <paramref name="size"/> around <paramref name="center"/> whose edges are rounded with
    /// <paramref name="radius"/> in <paramref name="segments"/> steps per quarter. <paramref name="bottom"/> false
    /// leaves out the face that rests on the ground. <paramref name="topScale"/> narrows the top in x and z, as a
    /// car's glasshouse narrows toward its roof.
    /// </summary>
    public static MeshBuilder RoundedBox(this MeshBuilder b, Vector3 center, Vector3 size, float radius, int segments = 1,
        bool bottom = true, Vector2? topScale = null)
    {
        var half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var taper = topScale ?? Vector2.One;
        foreach (var (normal, u, v) in Faces)
        {
            if (!bottom && normal.Y < 0)
                continue;
            var us = Samples(Vector3.Dot(half, u), radius, segments);
            var vs = Samples(Vector3.Dot(half, v), radius, segments);
            var depth = Vector3.Dot(half, Vector3.Abs(normal)) * normal;
            var grid = new int[us.Length, vs.Length];
            for (int i = 0; i < us.Length; i++)
                for (int j = 0; j < vs.Length; j++)
                {
                    var onCube = depth + u * us[i] + v * vs[j];
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var outward = onCube - core;
                    var n = outward.LengthSquared() > 0 ? Vector3.Normalize(outward) : normal;
                    var p = core + n * radius;
                    float rise = size.Y > 0 ? (p.Y + half.Y) / size.Y : 0;
                    var scale = Vector2.Lerp(Vector2.One, taper, rise);
                    p = new Vector3(p.X * scale.X, p.Y, p.Z * scale.Y);
                    var uv = new Vector2((float)i / (us.Length - 1), (float)j / (vs.Length - 1));
                    grid[i, j] = b.Vertex(center + p, n, uv);
                }
            for (int i = 0; i + 1 < us.Length; i++)
                for (int j = 0; j + 1 < vs.Length; j++)
                    b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
        }
        return b;
    }

    /// <summary>
    /// Coordinates across a face from −half to half: the flat middle, and on each side the points whose
    /// direction from the rounded core turns evenly up to the half-way corner angle.
    /// </summary>
    static float[] Samples(float half, float radius, int segments)
    {
        var edge = new List<float>();
        if (radius > 0)
            for (int k = segments; k >= 1; k--)
                edge.Add(half - radius + radius * MathF.Tan(HalfTurnOfCorner * k / segments));
        var flat = half - radius;
        var list = edge.Select(e => -e).ToList();
        list.Add(-flat);
        if (flat > 0)
            list.Add(flat);
        list.AddRange(Enumerable.Reverse(edge));
        return [.. list.Distinct()];
    }
}
