/*
 * Tests the level files and tables in the repository's content folder, and the maker and JSON
 * format behind them. The levels are read and measured once, on first use, and shared by the tests
 * that need them all. Level numbers start at 1 and list positions at 0, so the tests convert
 * between the two.
 */
using Levels;

namespace Levels.Tests;

/// <summary>The level files and tables as committed: what the game will read.</summary>
public class CommittedLevelsTests
{
    /// <summary>
    /// Found while the class's static fields are set up, so a run outside the repository surfaces
    /// as a type initialisation error.
    /// </summary>
    static readonly string Content = Path.Combine(Root(), "content");

    /// <summary>
    /// Measuring runs in parallel, and AsOrdered keeps level n at index n - 1; without it the win
    /// rates and problems would be pinned on the wrong levels.
    /// </summary>
    static readonly Lazy<List<(Level Level, double WinRate)>> Committed = new(() =>
        [.. Enumerable.Range(1, CurvePlan.LevelCount).AsParallel().AsOrdered().Select(n =>
        {
            var level = LevelJson.Read(File.ReadAllText(Path.Combine(Content, "Levels", $"Level_{n}.json")));
            return (level, LevelMaker.Measure(new Board(level.Layout), level.Colours));
        })]);

    [Fact]
    public void Every_level_keeps_the_layout_rules_and_is_won_by_its_solution()
    {
        var problems = Committed.Value.SelectMany((l, i) => LevelCheck.Problems(l.Level, i + 1).Select(p => $"level {i + 1}: {p}"));
        Assert.Empty(problems);
    }

    [Fact]
    public void The_levels_follow_the_curve_with_tunnels_and_a_big_jam() => Assert.Empty(CurveCheck.Problems(Committed.Value));

    [Fact]
    public void The_new_table_holds_all_hundred_and_the_old_fifty_of_the_gentlest()
    {
        var table = (string name) => System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "DataTable", name + ".json")))
            .RootElement.GetProperty("rows").EnumerateArray().Select(r => r.GetProperty("id").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(1, 100), table("LevelTableNew"));
        var old = table("LevelTableOld");
        Assert.Equal(50, old.Distinct().Count());
        Assert.All(old, id => Assert.True(File.Exists(Path.Combine(Content, "Levels", $"Level_{id}.json"))));
        // A higher mean win rate is what counts as gentler here; id 1 reads index 0.
        double mean(IEnumerable<int> ids) => ids.Average(id => Committed.Value[id - 1].WinRate);
        Assert.True(mean(old) > mean(Enumerable.Range(1, 100)));
    }

    [Fact]
    public void A_level_is_made_the_same_from_the_same_seed()
    {
        var plan = CurvePlan.Make(seed: 7)[30];
        // Compared as JSON text, so a difference in anything written to the file fails the test.
        Assert.Equal(LevelJson.Write(LevelMaker.Make(plan, 7).Level), LevelJson.Write(LevelMaker.Make(plan, 7).Level));
        Assert.Equal(CurvePlan.Make(seed: 7), CurvePlan.Make(seed: 7));
    }

    [Fact]
    public void A_level_file_reads_back_as_it_was_written()
    {
        var text = File.ReadAllText(Path.Combine(Content, "Levels", "Level_13.json"));
        // An exact text match, so spacing and line endings count as well as values.
        Assert.Equal(text, LevelJson.Write(LevelJson.Read(text)));
    }

    static string Root()
    {
        // Climbs from the build output folder until a folder holds the solution file; past the
        // drive's root the parent is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run inside the repository");
    }
}
