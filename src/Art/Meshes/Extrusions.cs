using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>Shapes made from outlines on the ground plane: flat paint, rings and raised slabs.</summary>
public static class Extrusions
{
    static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    /// <summary>The outline filled at height <paramref name="y"/>, facing up.</summary>
    public static MeshBuilder Flat(this MeshBuilder b, IReadOnlyList<Vector2> polygon, float y)
    {
        var vertices = polygon.Select(p => b.Vertex(At(p, y), Vector3.UnitY, p)).ToArray();
        foreach (var (i, j, k) in Polygons.Triangulate(polygon))
            b.Triangle(vertices[i], vertices[k], vertices[j]);
        return b;
    }

    /// <summary>A flat rectangle facing up, <paramref name="size"/> being (x, z).</summary>
    public static MeshBuilder FlatRect(this MeshBuilder b, Vector2 center, Vector2 size, float y)
    {
        var h = size / 2;
        return b.Flat([center + new Vector2(h.X, -h.Y), center + h, center + new Vector2(-h.X, h.Y), center - h], y);
    }

    /// <summary>
    /// The flat ring between two outlines of as many points, facing up, coloured from <paramref name="inner"/>
    /// to <paramref name="outer"/>: a painted outline, or a shadow that fades at its edge.
    /// </summary>
    public static MeshBuilder Band(this MeshBuilder b, IReadOnlyList<Vector2> innerOutline, IReadOnlyList<Vector2> outerOutline,
        float y, Color inner, Color outer)
    {
        int n = innerOutline.Count;
        var ins = innerOutline.Select(p => b.Vertex(At(p, y), Vector3.UnitY, p, inner)).ToArray();
        var outs = outerOutline.Select(p => b.Vertex(At(p, y), Vector3.UnitY, p, outer)).ToArray();
        for (int i = 0; i < n; i++)
            b.Quad(ins[i], ins[(i + 1) % n], outs[(i + 1) % n], outs[i]);
        return b;
    }

    /// <summary>
    /// A flat strip along an open line, facing up: from <paramref name="left"/> to <paramref name="right"/> metres
    /// to the left of the line (negative to its right), joined with mitres at the bends.
    /// </summary>
    public static MeshBuilder Ribbon(this MeshBuilder b, IReadOnlyList<Vector2> line, float left, float right, float y)
    {
        int previousLeft = -1, previousRight = -1;
        for (int i = 0; i < line.Count; i++)
        {
            var before = i > 0 ? Vector2.Normalize(line[i] - line[i - 1]) : Vector2.Zero;
            var after = i < line.Count - 1 ? Vector2.Normalize(line[i + 1] - line[i]) : Vector2.Zero;
            var along = Vector2.Normalize(before + after);
            var side = new Vector2(-along.Y, along.X) / MathF.Max(0.5f, Vector2.Dot(along, i > 0 ? before : after));
            int l = b.Vertex(At(line[i] + side * left, y), Vector3.UnitY, line[i]);
            int r = b.Vertex(At(line[i] + side * right, y), Vector3.UnitY, line[i]);
            if (i > 0)
                b.Quad(previousLeft, l, r, previousRight);
            (previousLeft, previousRight) = (l, r);
        }
        return b;
    }

    /// <summary>A soft blob: opaque inside <paramref name="core"/> and fading to nothing at <paramref name="rim"/>.</summary>
    public static MeshBuilder Blob(this MeshBuilder b, Vector2[] core, Vector2[] rim, float y, Color color)
    {
        b.In(b.Slot, color, m => m.Flat(core, y));
        return b.Band(core, rim, y, color, color.WithAlpha(0));
    }

    /// <summary>The outline raised from <paramref name="bottom"/> to <paramref name="top"/> with flat sides and a top cap.</summary>
    public static MeshBuilder Extrude(this MeshBuilder b, IReadOnlyList<Vector2> polygon, float bottom, float top, bool bottomCap = false)
    {
        int n = polygon.Count;
        for (int i = 0; i < n; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % n]);
            var along = q - p;
            if (along.LengthSquared() == 0)
                continue;
            var normal = Vector3.Normalize(new Vector3(along.Y, 0, -along.X));
            float length = along.Length();
            b.Quad(b.Vertex(At(p, bottom), normal, new(0, 0)), b.Vertex(At(p, top), normal, new(0, 1)),
                b.Vertex(At(q, top), normal, new(length, 1)), b.Vertex(At(q, bottom), normal, new(length, 0)));
        }
        b.Flat(polygon, top);
        if (bottomCap)
            b.At(Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 2 * bottom, 0), m => m.Flat(polygon, bottom));
        return b;
    }
}
