/*
 * Checks how an event log copes with a path it cannot use: first a data folder that is really a
 * file, then a directory sitting where the log file belongs.
 */
using Engine;

namespace Services.Tests.Analytics;

public class EventLogTests
{
    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_a_folder_in_its_place_is_moved_aside()
    {
        using var run = new ServiceRun();
        var blocked = Path.Combine(run.Host.DataFolder, "blocked");
        // With a plain file where the folder should be, writes beneath it fail even for a
        // privileged user.
        File.WriteAllText(blocked, "");
        var unwritable = new EventLog(blocked);
        // Five failed writes must leave one warning naming the path.
        for (int i = 0; i < 5; i++)
            unwritable.Write("test", "ev_" + i);
        Assert.Single(Warnings(run), line => line.Contains(unwritable.FilePath, StringComparison.Ordinal));

        var events = new EventLog(run.Host.DataFolder);
        Directory.CreateDirectory(events.FilePath);
        events.Write("test", "ev_kept");
        Assert.Contains("ev_kept", File.ReadAllText(events.FilePath), StringComparison.Ordinal);
        Assert.Single(Directory.GetDirectories(run.Host.DataFolder, EventLog.FileName + ".damaged*"));
    }

    static IEnumerable<string> Warnings(ServiceRun run) => run.Host.LogEntries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
}
