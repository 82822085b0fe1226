using System.Numerics;

namespace Levels;

/// <summary>
/// A car's lane: the strip its footprint sweeps as it drives straight ahead. What the player sees must be what
/// happens, so a lane either clears a rectangle by a visible gap or cuts well into it.
/// </summary>
public static class Lane
{
    public const float Clearance = 0.1f;
    public const float CutDepth = 0.25f;

    public static LaneContact Meets(Slot car, Footprint other)
    {
        var mine = car.Footprint;
        float half = mine.Length / 2, side = mine.Width / 2;
        var local = other.Corners().Select(p => new Vector2(Vector2.Dot(p - mine.Centre, mine.Forward), Vector2.Dot(p - mine.Centre, mine.Right))).ToList();
        var ahead = ClipBehind(local, -half);
        if (ahead.Count == 0)
            return LaneContact.Clear;
        float low = ahead.Min(p => p.Y), high = ahead.Max(p => p.Y);
        float overlap = MathF.Min(high, side) - MathF.Max(low, -side);
        if (overlap >= CutDepth)
            return LaneContact.Cut;
        return -overlap >= Clearance ? LaneContact.Clear : LaneContact.NearMiss;
    }

    /// <summary>The part of a convex polygon (forward along x, across along y) at or ahead of <paramref name="u"/>.</summary>
    static List<Vector2> ClipBehind(List<Vector2> polygon, float u)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            if (a.X >= u)
                kept.Add(a);
            if ((a.X >= u) != (b.X >= u))
                kept.Add(Vector2.Lerp(a, b, (u - a.X) / (b.X - a.X)));
        }
        return kept;
    }
}
