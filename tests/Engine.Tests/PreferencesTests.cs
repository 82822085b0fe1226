/*
 * Checks the preference store through its file: values set in memory reach the disk as JSON once
 * frames run or the host quits, by way of a copy whose name ends in .tmp. The tests look at that
 * path before and after letting frames pass, and also start from a damaged file and from a path
 * that refuses the copy.
 */
namespace Engine.Tests;

public class PreferencesTests
{
    [Fact]
    public void Values_reach_the_disk_within_a_second_and_read_back_as_set() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        Preferences.SetInt("level", 7);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Ada");
        Assert.Equal((7, 0.25f, "Ada"), (Preferences.GetInt("level"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        var file = Path.Combine(Application.PersistentDataPath, Preferences.FileName);
        Assert.False(File.Exists(file));
        // Setting a value changes memory only, hence no file above; the save happens while these
        // frames run.
        run.Frames(60);
        var text = File.ReadAllText(file);
        Assert.Contains("\"level\":7", text, StringComparison.Ordinal);
        Assert.False(File.Exists(file + ".tmp"));
    });

    [Fact]
    public void A_damaged_file_is_logged_by_name_and_read_as_empty_then_replaced_whole() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        // The JSON breaks off inside its object. It has to be on disk before Boot, so the host is
        // built by hand.
        File.WriteAllText(file, "{ \"level\": 3, ");
        Scenes.Register("Test", () => { });
        var host = new HeadlessHost(folder.Path, folder.Path);
        host.Boot("Test");
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(file, StringComparison.Ordinal));
        Assert.False(Preferences.HasKey("level"));
        Preferences.SetInt("level", 4);
        // No frame has run since the set, so quitting itself must write the pending value.
        host.Quit();
        Assert.Equal("{\"level\":4}", File.ReadAllText(file));
    });

    /// <summary>A store that cannot be written, here for a folder where its copy goes, keeps trying and says so once.</summary>
    [Fact]
    public void A_store_that_cannot_be_written_is_reported_once_and_written_once_it_can_be() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var file = Path.Combine(Application.PersistentDataPath, Preferences.FileName);
        // A folder at the copy's path makes each save fail.
        Directory.CreateDirectory(file + ".tmp");
        for (int level = 1; level <= 3; level++)
        {
            Preferences.SetInt("level", level);
            run.Frames(60);
        }
        Assert.Single(run.Host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("preferences not saved", StringComparison.Ordinal));
        Assert.False(File.Exists(file));

        Directory.Delete(file + ".tmp");
        // Nothing is set again: 3 is still pending, and a retry writes it.
        run.Frames(60);
        Assert.Equal("{\"level\":3}", File.ReadAllText(file));
    });
}
