/*
 * Makes closed outlines, whose last point joins the first without repeating it, and cuts them into
 * triangles. Triangulate accepts only left turns as ears, so the outlines must have positive
 * signed area; most generators list their points that way, while Heart passes through
 * Counterclockwise. Triangles come back as indices into the outline, which lets Extrusions.Flat
 * apply them to the vertices it made from the same points.
 */
using System.Numerics;

namespace Art.Meshes;

/// <summary>Outlines on the ground plane as (x, z) points, counter-clockwise seen from above, and their triangulation.</summary>
public static class Polygons
{
    /// <summary>A rectangle of <paramref name="width"/> (x) by <paramref name="length"/> (z) around the origin with rounded corners.</summary>
    public static Vector2[] RoundedRect(float width, float length, float radius, int cornerSteps = 3)
    {
        // Keeps the corner centres from crossing: a 2 by 4 rectangle with radius 3 gets radius 1.
        // The parameter cornerSteps must be at least 1, as it divides below.
        radius = MathF.Min(radius, MathF.Min(width, length) / 2);
        // Centres in order of quadrant, so that corner c sweeps from c to c + 1 quarter turns.
        var corners = new[]
        {
            new Vector2(width / 2 - radius, length / 2 - radius),
            new Vector2(-width / 2 + radius, length / 2 - radius),
            new Vector2(-width / 2 + radius, -length / 2 + radius),
            new Vector2(width / 2 - radius, -length / 2 + radius),
        };
        var points = new List<Vector2>();
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= cornerSteps; i++)
            {
                // With 3 steps, corner 1 at i = 1 gives 90° × (1 + 1/3) = 120°.
                float a = MathF.PI / 2 * (c + (float)i / cornerSteps);
                points.Add(corners[c] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        // Exact repeats go, as when radius 0 puts a whole corner on one point and leaves four
        // points in all. The number of points can therefore vary, which matters to Band, as it
        // pairs two outlines index by index.
        return [.. points.Distinct()];
    }

    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => radius * new Vector2(MathF.Cos(MathF.Tau * i / sides), MathF.Sin(MathF.Tau * i / sides)))];

    /// <summary>An arrow pointing along +z, its tip at half <paramref name="length"/>.</summary>
    public static Vector2[] Arrow(float length, float width, float shaftWidth, float headLength)
    {
        // Length 4 with headLength 1 gives tail −2, neck 1 and tip 2.
        float tail = -length / 2, neck = length / 2 - headLength, tip = length / 2;
        return
        [
            new(shaftWidth / 2, tail), new(shaftWidth / 2, neck), new(width / 2, neck), new(0, tip),
            new(-width / 2, neck), new(-shaftWidth / 2, neck), new(-shaftWidth / 2, tail),
        ];
    }

    /// <summary>A heart of about <paramref name="size"/> across, its point toward −z.</summary>
    public static Vector2[] Heart(float size, int steps = 20)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < steps; i++)
        {
            float t = MathF.Tau * i / steps;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float z = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's x runs from −16 to 16, so dividing by 32 makes it size wide. At size 32
            // the lower point lies at z = −17.
            points.Add(new Vector2(x, z) * (size / 32));
        }
        // The curve runs from the top through +x to the bottom, which is clockwise, so the points
        // need reversing.
        return Counterclockwise([.. points]);
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing along +z.</summary>
    public static Vector2[] Star(int points, float outer, float inner) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
        {
            // Outer and inner points alternate half a spacing apart: for 5 points, outer at 90°,
            // inner at 126°, outer at 162°.
            float a = MathF.PI / 2 + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            return r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }),
    ];

    public static Vector2[] Offset(Vector2[] polygon, Vector2 by) => [.. polygon.Select(p => p + by)];

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise outlines. The unit square from (0, 0) through
    /// (1, 0) sums to 2 and gives 1; an empty outline gives 0.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        float sum = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }

    /// <summary>
    /// Returns the same array if no reversal is needed, otherwise a reversed copy.
    /// </summary>
    public static Vector2[] Counterclockwise(Vector2[] polygon) => SignedArea(polygon) < 0 ? [.. polygon.Reverse()] : polygon;

    /// <summary>Splits a simple counter-clockwise polygon into counter-clockwise triangles by clipping ears.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        // Indices of the outline points not yet clipped, kept in outline order.
        var left = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count > 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(polygon, left, i), -1);
            // With no ear left, as can happen when the outline crosses itself, the triangles found
            // so far are returned.
            if (ear < 0)
                break;
            triangles.Add((left[(ear + left.Count - 1) % left.Count], left[ear], left[(ear + 1) % left.Count]));
            left.RemoveAt(ear);
        }
        // Fewer than three points yield no triangles; a fully clipped outline of n points yields n
        // − 2.
        if (left.Count == 3)
            triangles.Add((left[0], left[1], left[2]));
        return triangles;
    }

    static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> left, int i)
    {
        var a = polygon[left[(i + left.Count - 1) % left.Count]];
        var b = polygon[left[i]];
        var c = polygon[left[(i + 1) % left.Count]];
        // A straight or inward corner is no ear.
        if (Cross(b - a, c - b) <= 0)
            return false;
        foreach (var index in left)
        {
            var p = polygon[index];
            // Compared by position, so a repeated point elsewhere in the outline does not block
            // the ear.
            if (p == a || p == b || p == c)
                continue;
            // A point inside the triangle or on its edge blocks the ear, since clipping would cut
            // across the outline there.
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Positive when v turns counter-clockwise from u: (1, 0) and (0, 1) give 1.
    /// </summary>
    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
