namespace Desktop.Tests;

/// <summary>The ways the game refuses to start: each says one sentence and exits with 1, before any window opens.</summary>
public class StartupTests
{
    public enum Refusal
    {
        NoDisplay,
        SecondCopy,
        UnwritableDataFolder,
    }

    [Theory]
    [InlineData(Refusal.NoDisplay, "needs a display")]
    [InlineData(Refusal.SecondCopy, "already running")]
    [InlineData(Refusal.UnwritableDataFolder, "cannot write its data folder")]
    public void The_game_refuses_in_one_sentence_and_exits_1(Refusal refusal, string sentence)
    {
        using var home = new TempFolder();
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = home.Path,
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        };
        using var firstCopy = refusal == Refusal.SecondCopy ? HoldDataFolder(home.Path) : null;
        if (refusal == Refusal.UnwritableDataFolder)
        {
            // A plain file where the folder should go stops even a privileged user, unlike permissions.
            var file = Path.Combine(home.Path, "not-a-folder");
            File.WriteAllText(file, "");
            environment["XDG_DATA_HOME"] = file;
        }

        using var game = GameProcess.Start("Quorvel", environment);
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(30)));
        var said = Assert.Single(game.Errors);
        Assert.Contains(sentence, said);
        Assert.EndsWith(".", said);
    }

    /// <summary>What a running copy holds: its lock file, open exclusively.</summary>
    static FileStream HoldDataFolder(string home)
    {
        var folder = Path.Combine(home, "Quorvel");
        Directory.CreateDirectory(folder);
        return new FileStream(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }
}
