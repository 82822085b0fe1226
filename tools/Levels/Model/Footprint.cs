using System.Numerics;

namespace Levels;

/// <summary>
/// A rectangle on the ground, x to the right and y toward the top of the screen (the level's z). Yaw is in
/// degrees: 0 faces +y, 90 faces +x.
/// </summary>
public readonly record struct Footprint(Vector2 Centre, float Yaw, float Width, float Length)
{
    public Vector2 Forward => Heading(Yaw);

    public Vector2 Right => Heading(Yaw + 90);

    public static Vector2 Heading(float yaw)
    {
        float r = yaw * MathF.PI / 180;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public Vector2[] Corners()
    {
        var f = Forward * (Length / 2);
        var r = Right * (Width / 2);
        return [Centre + f - r, Centre + f + r, Centre - f + r, Centre - f - r];
    }

    /// <summary>
    /// How far apart two rectangles are along the axis that separates them best: positive when they are apart
    /// by at least that much, negative when they overlap.
    /// </summary>
    public float Separation(Footprint other)
    {
        var mine = Corners();
        var theirs = other.Corners();
        float best = float.NegativeInfinity;
        foreach (var axis in new[] { Forward, Right, other.Forward, other.Right })
        {
            var (aMin, aMax) = Project(mine, axis);
            var (bMin, bMax) = Project(theirs, axis);
            best = MathF.Max(best, MathF.Max(bMin - aMax, aMin - bMax));
        }
        return best;
    }

    static (float Min, float Max) Project(Vector2[] points, Vector2 axis)
    {
        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
