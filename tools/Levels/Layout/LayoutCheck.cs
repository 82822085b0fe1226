using System.Numerics;

namespace Levels;

/// <summary>
/// The rules every layout keeps: everything inside the kerbs, a visible gap between any two cars, no near
/// misses, no car crashing into one that stands behind it, no lane through a tunnel's body, and an order in
/// which every car can leave.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The least gap between two things standing in the jam.</summary>
    public const float MinGap = 0.15f;

    public static List<Problem> Find(Layout layout)
    {
        var problems = new List<Problem>();
        var cars = layout.Cars;
        for (int i = 0; i < cars.Count; i++)
        {
            if (!Field.Holds(cars[i].Footprint))
                problems.Add(new(i, $"car {i} lies outside the jam"));
            for (int j = i + 1; j < cars.Count; j++)
                if (cars[i].Footprint.Separation(cars[j].Footprint) < MinGap)
                    problems.Add(new(j, $"cars {i} and {j} stand too close"));
            for (int j = 0; j < cars.Count; j++)
                if (j != i && LaneFault(cars[i], cars[j].Footprint, cars[j].Centre) is { } fault)
                    problems.Add(new(i, $"car {i} {fault} car {j}", InLane: true, Other: j));
            for (int t = 0; t < layout.Tunnels.Count; t++)
            {
                var tunnel = layout.Tunnels[t];
                if (tunnel.Covers().Any(c => cars[i].Footprint.Separation(c) < MinGap))
                    problems.Add(new(i, $"car {i} stands in the way of tunnel {t}"));
                if (TunnelFault(cars[i], tunnel) is { } fault)
                    problems.Add(new(i, $"car {i} {fault} tunnel {t}", InLane: true));
            }
        }
        for (int t = 0; t < layout.Tunnels.Count; t++)
            problems.AddRange(TunnelProblems(layout, t));
        if (problems.Count == 0 && !new Board(layout).CanEmpty())
            problems.Add(new(-1, "the cars block each other in a loop"));
        return problems;
    }

    /// <summary>Whether one car's own lane meets anything badly.</summary>
    public static bool LaneIsFaulty(Layout layout, Slot car, int self) =>
        layout.Cars.Where((_, j) => j != self).Any(other => LaneFault(car, other.Footprint, other.Centre) != null) ||
        layout.Tunnels.Any(t => TunnelFault(car, t) != null);

    static IEnumerable<Problem> TunnelProblems(Layout layout, int t)
    {
        var tunnel = layout.Tunnels[t];
        if (!tunnel.Covers().All(Field.Holds))
            yield return new(-1, $"tunnel {t} lies outside the jam");
        foreach (var size in tunnel.Cars.Distinct())
        {
            var car = new Slot(tunnel.Mouth, tunnel.Yaw, size);
            for (int j = 0; j < layout.Cars.Count; j++)
                if (LaneFault(car, layout.Cars[j].Footprint, layout.Cars[j].Centre) is { } fault)
                    yield return new(j, $"tunnel {t}'s {size} car {fault} car {j}");
            for (int u = 0; u < layout.Tunnels.Count; u++)
                if (u != t && TunnelFault(car, layout.Tunnels[u]) is { } fault)
                    yield return new(-1, $"tunnel {t}'s {size} car {fault} tunnel {u}");
        }
        for (int u = t + 1; u < layout.Tunnels.Count; u++)
            if (tunnel.Covers().Any(a => layout.Tunnels[u].Covers().Any(b => a.Separation(b) < MinGap)))
                yield return new(-1, $"tunnels {t} and {u} stand too close");
    }

    /// <summary>What is wrong with a car's lane meeting another car, if anything.</summary>
    static string? LaneFault(Slot car, Footprint other, Vector2 otherCentre) => Lane.Meets(car, other) switch
    {
        LaneContact.NearMiss => "nearly misses",
        // The game lets a car drive through one whose centre lies behind its own.
        LaneContact.Cut when Vector2.Dot(otherCentre - car.Centre, car.Footprint.Forward) < 0 => "cuts behind into",
        _ => null,
    };

    /// <summary>A lane must pass a tunnel's body, and meet the cars at its mouth plainly, whichever stands there.</summary>
    static string? TunnelFault(Slot car, Tunnel tunnel)
    {
        if (Lane.Meets(car, tunnel.Body) != LaneContact.Clear)
            return "drives through the body of";
        if (Lane.Meets(car, tunnel.Longest.Footprint) == LaneContact.Clear)
            return null;
        return Lane.Meets(car, tunnel.Shortest.Footprint) == LaneContact.Cut ? LaneFault(car, tunnel.Shortest.Footprint, tunnel.Mouth) : "nearly misses the mouth of";
    }
}
