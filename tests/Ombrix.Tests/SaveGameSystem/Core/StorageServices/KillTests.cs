/*
 * Checks that a save folder survives having its writing process killed. The test starts
 * SaveKillProbe on one folder again and again, kills it after a varying delay, then reopens the
 * database and reads one round number per node. These numbers are compared with those of the
 * previous kill, so a node may advance or stand still but not fall back. The folder is kept
 * between kills, which makes later probes start on what earlier ones left.
 */
using System.Diagnostics;
using Ombrix.SaveGameSystem;

namespace Ombrix.Tests.SaveGameSystem.Core.StorageServices;

public class KillTests
{
    const int kills = 20;
    const int nodes = 5;
    const int childrenPerNode = 20;
    /// <summary>
    /// Lies below the rounds of written nodes, so a node's first appearance counts as progress,
    /// while one that vanishes after being written fails the comparison.
    /// </summary>
    const int notWritten = -1;

    [Fact]
    public void A_process_killed_while_writing_leaves_a_database_that_opens_with_documents_that_were_really_written()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same series of delays, from 50 to 599 ms; how far the probe
        // gets in that time still varies.
        var random = new Random(7);
        var previous = Enumerable.Repeat(notWritten, nodes).ToArray();
        for (int kill = 0; kill < kills; kill++)
        {
            RunProbeAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(50, 600)));
            var rounds = Reopen(folder.Path).Split(',').Select(int.Parse).ToArray();
            for (int n = 0; n < nodes; n++)
                Assert.True(rounds[n] >= previous[n], $"node {n} went back from round {previous[n]} to {rounds[n]}");
            previous = rounds;
        }
        // Without this, a probe that never got to write a node would pass the loop with -1 against
        // -1.
        Assert.All(previous, round => Assert.NotEqual(notWritten, round));
    }

    static string Reopen(string data) => Isolated.Launch(() => RoundsOnDisk(data));

    /// <summary>Each node's round; all children of a node must agree, since each round wrote them under one lock.</summary>
    static string RoundsOnDisk(string data)
    {
        using var run = RxRun.Start(data);
        var db = SaveGame.Login();
        var rounds = new List<int>();
        for (int n = 0; n < nodes; n++)
        {
            if (!db.TryGetChild("n" + n, out var node))
            {
                rounds.Add(notWritten);
                continue;
            }
            // A missing child reads as -1, so a node with some children at round 8 and one absent
            // gives two distinct values and fails Assert.Single.
            var values = Enumerable.Range(0, childrenPerNode).Select(c => node!["c" + c]!.GetInt(notWritten)).Distinct();
            rounds.Add(Assert.Single(values));
        }
        Assert.Empty(run.Host.Problems);
        return string.Join(',', rounds);
    }

    static void RunProbeAndKill(string data, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveKillProbe.dll"));
        start.ArgumentList.Add(data);
        using var probe = Process.Start(start)!;
        try
        {
            // The delay counts from the probe's own signal, so process start-up does not use it
            // up.
            Assert.Equal("ready", probe.StandardOutput.ReadLine());
            Thread.Sleep(after);
        }
        finally
        {
            // Done in finally so that a failed "ready" check does not leave a probe running on the
            // folder; the wait ensures it has ended before the database is reopened.
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }
}
