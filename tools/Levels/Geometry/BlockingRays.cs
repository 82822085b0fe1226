using System.Numerics;

namespace Levels;

/// <summary>
/// The game's blocking count: the distinct cars hit by three rays cast ahead from the front bumper, along the
/// car's two sides and its middle. A ray that starts inside a car does not hit it.
/// </summary>
public static class BlockingRays
{
    const float SideInset = 0.05f;
    const float Reach = 100;

    public static int Count(Slot car, IEnumerable<Slot> others)
    {
        var mine = car.Footprint;
        float front = mine.Length / 2, side = mine.Width / 2 - SideInset;
        int count = 0;
        foreach (var other in others)
        {
            var local = other.Footprint.Corners().Select(p => new Vector2(Vector2.Dot(p - mine.Centre, mine.Forward), Vector2.Dot(p - mine.Centre, mine.Right))).ToArray();
            if (new[] { -side, 0f, side }.Any(v => Hits(local, v, front)))
                count++;
        }
        return count;
    }

    /// <summary>Whether the ray along y = <paramref name="v"/> from x = <paramref name="start"/> enters the polygon.</summary>
    static bool Hits(Vector2[] polygon, float v, float start)
    {
        float enter = float.PositiveInfinity, exit = float.NegativeInfinity;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if ((a.Y - v) * (b.Y - v) > 0 || a.Y == b.Y)
                continue;
            float u = a.X + (b.X - a.X) * (v - a.Y) / (b.Y - a.Y);
            enter = MathF.Min(enter, u);
            exit = MathF.Max(exit, u);
        }
        return enter <= exit && enter >= start && enter - start <= Reach;
    }
}
