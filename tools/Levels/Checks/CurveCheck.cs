/*
 * Checks the finished levels as a set and returns the faults as text, an empty list meaning none.
 * Each level is first held against its own band, then the set against the tunnel and big jam
 * rules.
 */
namespace Levels;

/// <summary>What the hundred levels must be together: each band's sizes, colours and win rates, and the tunnels.</summary>
public static class CurveCheck
{
    const int TunnelLevelsAtLeast = 25;
    const int FirstTunnelAbout = 12;
    const int BigJam = 60;

    /// <summary>
    /// The list must be in level order from level 1, and a level beyond the last band makes Band.Of
    /// throw.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<(Level Level, double WinRate)> levels)
    {
        var problems = new List<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            var (level, rate) = levels[i];
            var band = Band.Of(i + 1);
            int cars = level.Layout.CarCount;
            // The last band has no upper limit here, so level 61 may exceed 62 cars while level 60
            // may not exceed 50.
            if (cars < band.FewestCars || (cars > band.MostCars && band != Band.All[^1]))
                problems.Add($"level {i + 1} has {cars} cars");
            if (level.ColourCount < band.FewestColours || level.ColourCount > band.MostColours)
                problems.Add($"level {i + 1} has {level.ColourCount} colours");
            if (rate < band.Low || rate > band.High)
                problems.Add($"level {i + 1} is won {rate:P0} of the time");
        }
        var tunnelled = Enumerable.Range(0, levels.Count).Where(i => levels[i].Level.Layout.Tunnels.Count > 0).ToList();
        if (tunnelled.Count < TunnelLevelsAtLeast)
            problems.Add($"only {tunnelled.Count} levels have tunnels");
        // Entries are zero-based, hence the + 1: a first tunnel at levels 10 to 14 passes.
        if (tunnelled.Count > 0 && Math.Abs(tunnelled[0] + 1 - FirstTunnelAbout) > 2)
            problems.Add($"the first tunnel comes at level {tunnelled[0] + 1}");
        if (!levels.Any(l => l.Level.Layout.CarCount >= BigJam))
            problems.Add($"no level has {BigJam} cars");
        return problems;
    }
}
