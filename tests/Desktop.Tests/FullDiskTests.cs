namespace Desktop.Tests;

/// <summary>
/// The real game with its data folder on a full disk: a first launch, which cannot make a save, stops with one
/// sentence; a launch on a save it already has plays on, and its quit says what was not saved. Neither crashes,
/// and every warning reaches standard error though the log file cannot grow.
/// </summary>
[Collection(RunsAlone.Name)]
public class FullDiskTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90), ExitLimit = TimeSpan.FromSeconds(30);
    const string NoSpace = "No space left on device";

    [WithSmallDiskFact]
    public void A_first_launch_on_a_full_disk_stops_with_one_sentence_that_names_the_folder_and_the_cause()
    {
        using var disk = new SmallDisk();
        SmallDisk.Fill(disk.Path);
        using var game = Launch(disk.Path);
        Assert.Equal(1, game.WaitForExit(PlayLimit));

        var said = string.Join('\n', game.Errors);
        var folder = SaveFolder(disk.Path);
        Assert.Contains(game.Errors, line => line.Contains($"Quorvel cannot keep its save in {folder} (", StringComparison.Ordinal) && line.Contains(NoSpace, StringComparison.Ordinal));
        Assert.Contains(game.Errors, line => line.Contains("game.log cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", said, StringComparison.Ordinal);
    }

    [WithSmallDiskFact]
    public void A_launch_on_a_save_it_has_plays_on_a_full_disk_and_its_quit_says_what_was_not_saved()
    {
        using var disk = new SmallDisk();
        var analytics = Path.Combine(disk.Path, "Quorvel", "analytics.jsonl");
        using (var first = Launch(disk.Path))
        {
            Until(first, () => Recorded(analytics, "ev_start_level_"), "no level started");
            first.Signal("TERM");
            Assert.Equal(0, first.WaitForExit(ExitLimit));
        }

        // The old log would give its room back as the new one starts; without it, the disk stays full.
        File.Delete(Path.Combine(disk.Path, "Quorvel", "game.log"));
        SmallDisk.Fill(disk.Path);
        using var game = Launch(disk.Path);
        var folder = SaveFolder(disk.Path);
        // The launch counts itself in the save, so a write is due at once.
        Until(game, () => game.Errors.Any(line => line.Contains($"The save in {folder} cannot be written: the disk is full", StringComparison.Ordinal)), "no word of the save failing");
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(ExitLimit));

        var said = string.Join('\n', game.Errors);
        var quit = Assert.Single(game.Errors, line => line.Contains("Quitting with the progress since", StringComparison.Ordinal));
        Assert.Contains(folder, quit, StringComparison.Ordinal);
        Assert.Contains(NoSpace, quit, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", said, StringComparison.Ordinal);
    }

    GameProcess Launch(string home) => GameProcess.Start("Quorvel", new Dictionary<string, string?>
    {
        ["DISPLAY"] = screen.Display,
        ["WAYLAND_DISPLAY"] = null,
        ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        ["XDG_DATA_HOME"] = home,
        ["SDL_AUDIO_DRIVER"] = "none",
    });

    static string SaveFolder(string home) => Path.Combine(home, "Quorvel", "SaveGame", "FileSplit", "db.0");

    static bool Recorded(string file, string text)
    {
        try
        {
            return File.Exists(file) && File.ReadAllText(file).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    static void Until(GameProcess game, Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow + PlayLimit;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"{failure}; standard error:\n{string.Join('\n', game.Errors)}");
            Assert.False(game.HasExited, $"the game exited; standard error:\n{string.Join('\n', game.Errors)}");
            Thread.Sleep(250);
        }
    }
}
