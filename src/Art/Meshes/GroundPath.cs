using System.Numerics;

namespace Art.Meshes;

/// <summary>
/// A way across the ground, in (x, z), made of straight runs and half turns and measured along its length. It is
/// kept as fine points, so that a place at any distance along it lies on the curve to well under a centimetre.
/// </summary>
public sealed class GroundPath
{
    const int StepsPerHalfTurn = 24;

    readonly List<Vector2> points;
    readonly List<float> distances = [0];

    public GroundPath(Vector2 start) => points = [start];

    public Vector2 End => points[^1];

    public float Length => distances[^1];

    /// <summary>The fine points, from the start to the end.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public GroundPath LineTo(Vector2 end)
    {
        Add(end);
        return this;
    }

    /// <summary>
    /// Turns back the way it came, onto a run <paramref name="width"/> further toward +z: half a circle that bulges
    /// ahead, for a path running along x.
    /// </summary>
    public GroundPath TurnBack(float width)
    {
        float ahead = MathF.Sign(End.X - points[^2].X);
        float radius = width / 2;
        var centre = End + new Vector2(0, radius);
        for (int i = 1; i <= StepsPerHalfTurn; i++)
        {
            float angle = MathF.PI * i / StepsPerHalfTurn;
            Add(centre + radius * new Vector2(ahead * MathF.Sin(angle), -MathF.Cos(angle)));
        }
        return this;
    }

    void Add(Vector2 point)
    {
        distances.Add(distances[^1] + Vector2.Distance(points[^1], point));
        points.Add(point);
    }

    /// <summary>The point <paramref name="distance"/> along the path, held to its ends.</summary>
    public Vector2 PointAt(float distance)
    {
        int i = SegmentAt(distance);
        float span = distances[i + 1] - distances[i];
        float t = span > 0 ? Math.Clamp((distance - distances[i]) / span, 0, 1) : 0;
        return Vector2.Lerp(points[i], points[i + 1], t);
    }

    /// <summary>The direction of travel <paramref name="distance"/> along the path, of unit length.</summary>
    public Vector2 DirectionAt(float distance)
    {
        int i = SegmentAt(distance);
        return Vector2.Normalize(points[i + 1] - points[i]);
    }

    int SegmentAt(float distance)
    {
        int i = distances.BinarySearch(distance);
        if (i < 0)
            i = ~i - 1;
        return Math.Clamp(i, 0, points.Count - 2);
    }
}
