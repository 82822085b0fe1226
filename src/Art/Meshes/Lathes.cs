using System.Numerics;

namespace Art.Meshes;

/// <summary>Round shapes made by turning a profile about the vertical axis, and the shapes built on that.</summary>
public static class Lathes
{
    /// <summary>Neighbouring profile segments that meet at more than this angle keep a sharp crease.</summary>
    const float CreaseCosine = 0.6f;

    /// <summary>
    /// Turns <paramref name="profile"/> (radius, height), listed from the bottom up, once about the y axis through
    /// <paramref name="center"/> in <paramref name="sides"/> steps. A radius of 0 closes the shape at that end.
    /// </summary>
    public static MeshBuilder Lathe(this MeshBuilder b, Vector3 center, IReadOnlyList<Vector2> profile, int sides)
    {
        var segmentNormals = new Vector2[profile.Count - 1];
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var along = profile[k + 1] - profile[k];
            segmentNormals[k] = along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(along.Y, -along.X)) : Vector2.Zero;
        }
        for (int k = 0; k < segmentNormals.Length; k++)
        {
            if (segmentNormals[k] == Vector2.Zero)
                continue;
            var lower = VertexNormal(segmentNormals, k, k - 1);
            var upper = VertexNormal(segmentNormals, k, k + 1);
            var ringLow = Ring(b, center, profile[k], lower, sides, (float)k / segmentNormals.Length);
            var ringHigh = Ring(b, center, profile[k + 1], upper, sides, (float)(k + 1) / segmentNormals.Length);
            for (int i = 0; i < sides; i++)
                b.Quad(ringLow[i], ringLow[i + 1], ringHigh[i + 1], ringHigh[i]);
        }
        return b;
    }

    static Vector2 VertexNormal(Vector2[] segments, int own, int neighbour)
    {
        var mine = segments[own];
        if (neighbour < 0 || neighbour >= segments.Length || segments[neighbour] == Vector2.Zero)
            return mine;
        var other = segments[neighbour];
        return Vector2.Dot(mine, other) < CreaseCosine ? mine : Vector2.Normalize(mine + other);
    }

    static int[] Ring(MeshBuilder b, Vector3 center, Vector2 point, Vector2 normal, int sides, float v)
    {
        var ring = new int[sides + 1];
        for (int i = 0; i <= sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            var around = new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
            ring[i] = b.Vertex(center + around * point.X + Vector3.UnitY * point.Y,
                around * normal.X + Vector3.UnitY * normal.Y, new Vector2((float)i / sides, v));
        }
        return ring;
    }

    /// <summary>An upright cylinder standing on <paramref name="center"/>, with flat caps.</summary>
    public static MeshBuilder Cylinder(this MeshBuilder b, Vector3 center, float radius, float height, int sides)
        => b.Lathe(center, [new(0, 0), new(radius, 0), new(radius, height), new(0, height)], sides);

    /// <summary>A cylinder lying along x, centred on <paramref name="center"/>, as a wheel or an axle.</summary>
    public static MeshBuilder CylinderAlongX(this MeshBuilder b, Vector3 center, float radius, float length, int sides)
        => b.At(Matrix4x4.CreateTranslation(0, -length / 2, 0) * Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(center),
            m => m.Cylinder(Vector3.Zero, radius, length, sides));

    /// <summary>A cone standing on <paramref name="center"/>.</summary>
    public static MeshBuilder Cone(this MeshBuilder b, Vector3 center, float radius, float height, int sides)
        => b.Lathe(center, [new(0, 0), new(radius, 0), new(0, height)], sides);

    /// <summary>A sphere around <paramref name="center"/>, in <paramref name="rings"/> bands from pole to pole.</summary>
    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 center, float radius, int sides, int rings)
        => b.Lathe(center - Vector3.UnitY * radius, Arc(radius, radius, -MathF.PI / 2, MathF.PI / 2, rings), sides);

    /// <summary>An upright capsule standing on <paramref name="center"/>: a cylinder with round ends.</summary>
    public static MeshBuilder Capsule(this MeshBuilder b, Vector3 center, float radius, float height, int sides, int capRings)
    {
        radius = MathF.Min(radius, height / 2);
        var profile = Arc(radius, radius, -MathF.PI / 2, 0, capRings);
        profile.AddRange(Arc(radius, height - radius, 0, MathF.PI / 2, capRings));
        return b.Lathe(center, profile, sides);
    }

    /// <summary>Points (radius, height) of a quarter or half circle of <paramref name="radius"/> around height <paramref name="middle"/>.</summary>
    static List<Vector2> Arc(float radius, float middle, float from, float to, int steps)
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            points.Add(new Vector2(radius * MathF.Cos(a), middle + radius * MathF.Sin(a)));
        }
        return points;
    }
}
