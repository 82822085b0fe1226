namespace Levels;

/// <summary>
/// Sets tunnels into a finished jam: a tunnel takes the place of a car whose back is near the kerb, so that
/// its body displaces few cars, and is kept only when the layout still keeps every rule.
/// </summary>
public static class TunnelPlacer
{
    const int MostDisplaced = 3;
    const int Tries = 120;

    public static Layout Place(Layout layout, List<CarSize> cars)
    {
        var candidates = Enumerable.Range(0, layout.Cars.Count)
            .Select(i => (Index: i, Tunnel: new Tunnel(layout.Cars[i].Centre, layout.Cars[i].Yaw, cars)))
            .Select(c => (c.Tunnel, Displaced: Displaced(layout, c.Tunnel)))
            .Where(c => c.Displaced.Count <= MostDisplaced && c.Tunnel.Covers().All(Field.Holds))
            .OrderBy(c => c.Displaced.Count)
            .ThenBy(c => c.Tunnel.Mouth.X)
            .ThenBy(c => c.Tunnel.Mouth.Y)
            .Take(Tries);
        foreach (var (tunnel, displaced) in candidates)
        {
            var placed = layout with
            {
                Cars = [.. layout.Cars.Where((_, i) => !displaced.Contains(i))],
                Tunnels = [.. layout.Tunnels, tunnel],
            };
            if (LayoutCheck.Find(placed).Count == 0)
                return placed;
        }
        return layout;
    }

    static HashSet<int> Displaced(Layout layout, Tunnel tunnel) =>
        [.. Enumerable.Range(0, layout.Cars.Count).Where(i => tunnel.Covers().Any(c => c.Separation(layout.Cars[i].Footprint) < LayoutCheck.MinGap))];
}
