namespace Desktop.Tests;

/// <summary>
/// The files the game keeps beside the save databases, each in turn replaced by a folder or by a link that leads
/// nowhere: the real game still reaches play, says which file it found so, and keeps what stood there.
/// </summary>
[Collection(RunsAlone.Name)]
public class DataFolderDamageTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    public enum Damage
    {
        Folder,
        LinkToNowhere,
        Unreadable,
    }

    static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90), ExitLimit = TimeSpan.FromSeconds(30);
    const string LevelStarted = "\"name\":\"ev_start_level_";
    const string Analytics = "analytics.jsonl";

    public static TheoryData<string, Damage> Entries()
    {
        var entries = new TheoryData<string, Damage>();
        foreach (var file in new[] { "game.log", ".lock", Analytics, "settings.json", "preferences.json" })
            foreach (var damage in new[] { Damage.Folder, Damage.LinkToNowhere })
                entries.Add(file, damage);
        return entries;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_game_reaches_play_past_a_damaged_entry_of_its_folder_and_names_it(string file, Damage damage) => ReachPlayPast(file, damage);

    /// <summary>A lock file left with no permissions, as a copy of the game run by another user could leave it.</summary>
    [UnprivilegedFact]
    public void The_game_reaches_play_past_a_lock_file_it_cannot_open() => ReachPlayPast(".lock", Damage.Unreadable);

    /// <summary>A folder where the game would try that its data folder can be written.</summary>
    [Fact]
    public void The_game_reaches_play_past_a_folder_where_it_proves_its_folder_writable() => ReachPlayPast(".write-test", Damage.Folder);

    void ReachPlayPast(string file, Damage damage)
    {
        using var home = new TempFolder();
        var folder = Path.Combine(home.Path, "Quorvel");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file);
        switch (damage)
        {
            case Damage.Folder:
                Directory.CreateDirectory(path);
                break;
            case Damage.LinkToNowhere:
                File.CreateSymbolicLink(path, Path.Combine(home.Path, "gone", file));
                break;
            case Damage.Unreadable when !OperatingSystem.IsWindows():
                File.WriteAllText(path, "");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }

        bool unprivileged = damage == Damage.Unreadable;
        if (unprivileged)
            UnprivilegedUser.Own(home.Path);
        using var game = GameProcess.Start("Quorvel", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["XDG_DATA_HOME"] = home.Path,
            ["SDL_AUDIO_DRIVER"] = "none",
            ["HOME"] = unprivileged ? home.Path : Environment.GetEnvironmentVariable("HOME"),
        }, unprivileged);
        WaitForPlay(game, Path.Combine(folder, Analytics));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(ExitLimit));

        if (unprivileged && UnprivilegedUser.MustSwitch)
            Assert.Equal($"{UnprivilegedUser.Id}", Tools.Run("stat", $"-c %u {Path.Combine(folder, "game.log")}").Trim());
        var said = string.Join('\n', game.Errors);
        Assert.Contains(game.Errors, line => line.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", said, StringComparison.Ordinal);
        // What stood in the file's place is still there, where it stood or kept aside beside it.
        Assert.True(Directory.Exists(path) || new FileInfo(path).LinkTarget != null ||
            Directory.EnumerateFileSystemEntries(folder, file + ".damaged*").Any(), $"{file} was lost:\n{said}");
    }

    /// <summary>Play has begun once the first level's start is recorded.</summary>
    static void WaitForPlay(GameProcess game, string analytics)
    {
        var deadline = DateTime.UtcNow + PlayLimit;
        while (!Recorded(analytics, LevelStarted))
        {
            Assert.True(DateTime.UtcNow < deadline, $"no level started; standard error:\n{string.Join('\n', game.Errors)}");
            Assert.False(game.HasExited, $"the game exited; standard error:\n{string.Join('\n', game.Errors)}");
            Thread.Sleep(250);
        }
    }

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
}
