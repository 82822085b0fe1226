/*
 * Builds the Markdown report as one string: a table of the levels, then the outcome of the checks.
 * The lists run in parallel, so shapes[i] and levels[i] describe level i + 1, while oldTable holds
 * level numbers that start at one.
 */
using System.Globalization;
using System.Text;

namespace Levels;

/// <summary>The measured curve, a line per level.</summary>
public static class Report
{
    public static string Write(IReadOnlyList<(Level Level, double WinRate)> levels, IReadOnlyList<string> shapes, IReadOnlyList<int> oldTable, IReadOnlyList<string> problems)
    {
        var text = new StringBuilder("# The levels\n\nThe hasty player's win rate over ")
            .Append(LevelMaker.MeasureRuns).Append(" games per level. `old` marks the levels of LevelTableOld.\n\n")
            .Append("| level | shape | cars | colours | tunnels | win rate | old |\n|---|---|---|---|---|---|---|\n");
        for (int i = 0; i < levels.Count; i++)
        {
            var (level, rate) = levels[i];
            // The invariant culture keeps the numbers alike on every machine; P1 shows a rate of
            // 0.345 as 34.5 percent.
            text.Append(CultureInfo.InvariantCulture, $"| {i + 1} | {shapes[i]} | {level.Layout.CarCount} | {level.ColourCount} | {level.Layout.Tunnels.Count} | {rate:P1} | {(oldTable.Contains(i + 1) ? "old" : "")} |\n");
        }
        text.Append("\n## Checks\n\n").Append(problems.Count == 0 ? "Every check passes.\n" : string.Join('\n', problems.Select(p => "- " + p)) + "\n");
        return text.ToString();
    }
}
