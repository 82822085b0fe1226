using Engine;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.Journey;

/// <summary>
/// Every file a played game leaves in its data folder, and every folder of its save, damaged in turn, one launch
/// each: the launch reaches play, any error it logs comes with a line naming what was damaged, and what the log
/// says it kept aside is there.
/// </summary>
public class DamagedFileTests
{
    public enum Damage
    {
        /// <summary>A file cut to nothing; a folder with everything in it removed.</summary>
        Emptied,
        Halved,
        Noise,
        /// <summary>A folder where a file was; a file where a folder was.</summary>
        Replaced,
        Unreadable,
        BrokenLink,
        LinkToItself,
    }

    const string KeptAside = ".damaged";
    const string Aborted = "aborted";

    /// <summary>
    /// A data folder path this long leaves room for its files (preferences.json.tmp is 21 characters further) but
    /// not for the save's folder (SaveGame/FileSplit/db.0 is 24 further): Linux refuses paths of 4096 characters or
    /// more, whoever asks, so the save cannot be made even as a privileged user.
    /// </summary>
    const int TooDeepForTheSave = 4073;

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Halved)]
    [InlineData(Damage.Noise)]
    [InlineData(Damage.Replaced)]
    [InlineData(Damage.BrokenLink)]
    [InlineData(Damage.LinkToItself)]
    public void A_launch_after_any_player_file_or_save_folder_is_damaged_reaches_play(Damage damage) => DamageEachEntryAndRelaunch(damage);

    /// <summary>Permissions stop only an unprivileged user, so a privileged run plays this test again as one.</summary>
    [UnprivilegedFact]
    public void A_launch_after_any_player_file_or_save_folder_is_made_unreadable_reaches_play()
    {
        if (UnprivilegedUser.MustSwitch)
            UnprivilegedUser.RunTestAgain(typeof(DamagedFileTests), nameof(A_launch_after_any_player_file_or_save_folder_is_made_unreadable_reaches_play));
        else
            DamageEachEntryAndRelaunch(Damage.Unreadable);
    }

    [Fact]
    public void A_launch_where_not_even_a_fresh_save_can_be_made_ends_saying_where()
    {
        using var content = new TempFolder();
        using var home = new TempFolder();
        TestGame.Content(content.Path, [Pair, Crowd]);
        var data = home.NestedTo(TooDeepForTheSave);
        var said = Relaunch(data, content.Path).Split('\n');
        Assert.Equal(Aborted, said[0]);
        Assert.Contains(Path.Combine(data, "SaveGame", "FileSplit", "db.0"), said[1]);
    }

    [Fact]
    public void A_launch_whose_cipher_setting_makes_no_key_ends_naming_the_settings_file_and_the_key()
    {
        using var content = new TempFolder();
        using var played = new TempFolder();
        TestGame.Content(content.Path, [Pair, Crowd]);
        PlayALevel(played.Path, content.Path);
        var settings = Path.Combine(played.Path, "settings.json");
        File.WriteAllText(settings, """{ "saveCipher": { "passwordKey": "{1}" } }""");
        var said = Relaunch(played.Path, content.Path).Split('\n');
        Assert.Equal(Aborted, said[0]);
        Assert.Contains(settings, said[1]);
        Assert.Contains("saveCipher.passwordKey", said[1]);
        Assert.Equal([Path.Combine(played.Path, "SaveGame", "FileSplit", "db.0")], Directory.GetDirectories(Path.Combine(played.Path, "SaveGame", "FileSplit")));
    }

    static void DamageEachEntryAndRelaunch(Damage damage)
    {
        using var content = new TempFolder();
        using var played = new TempFolder();
        TestGame.Content(content.Path, [Pair, Crowd]);
        PlayALevel(played.Path, content.Path);
        var entries = Directory.GetFileSystemEntries(played.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(played.Path, f)).ToList();
        Assert.Contains(entries, entry => Directory.Exists(Path.Combine(played.Path, entry)));
        foreach (var entry in entries)
        {
            using var data = new TempFolder();
            TestGame.CopyFolder(played.Path, data.Path);
            if (!Harm(Path.Combine(data.Path, entry), damage))
                continue;
            var said = Relaunch(data.Path, content.Path).Split('\n');
            // The data folder itself is sound, so a fresh save can always be made in it: giving up is a fault.
            Assert.False(said[0] == Aborted, $"{damage} {entry}: the launch gave up: {string.Join('\n', said)}");
            bool erred = said[0] == "errors";
            Assert.True(!erred || said.Any(line => line.Contains(Path.GetFileName(entry), StringComparison.Ordinal)),
                $"{damage} {entry}: errors without a line naming it:\n{string.Join('\n', said)}");
            if (said.Any(line => line.Contains(KeptAside, StringComparison.Ordinal)))
                Assert.Contains(Directory.EnumerateFileSystemEntries(data.Path, "*", SearchOption.AllDirectories), kept => kept.Contains(KeptAside, StringComparison.Ordinal));
        }
    }

    static void PlayALevel(string dataPath, string contentPath) => Isolated.Launch(() =>
    {
        var game = TestGame.Launch(dataPath, contentPath).Win().ClaimAndGoOn();
        game.Dispose();
    });

    /// <summary>
    /// Launches until play or until the game gives up (failing otherwise) and answers "aborted" and the sentence,
    /// or "errors" or "clean" and then the lines logged at warning level or above.
    /// </summary>
    static string Relaunch(string dataPath, string contentPath) => Isolated.Launch(() =>
    {
        using var game = TestGame.Launch(dataPath, contentPath, untilPlayable: false).UntilPlayableOrAborted();
        if (Application.AbortReason is { } reason)
            return $"{Aborted}\n{reason}";
        var lines = game.Host.LogEntries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);
        return string.Join('\n', [game.Problems.Any() ? "errors" : "clean", .. lines]);
    });

    /// <summary>Damages a file or a folder; false when the damage does not apply to it.</summary>
    static bool Harm(string entry, Damage damage)
    {
        bool folder = Directory.Exists(entry);
        switch (damage)
        {
            case Damage.Emptied when folder:
                Directory.Delete(entry, recursive: true);
                Directory.CreateDirectory(entry);
                return true;
            case Damage.Emptied:
                File.WriteAllBytes(entry, []);
                return true;
            case Damage.Halved or Damage.Noise when folder:
                return false;
            case Damage.Halved:
                var bytes = File.ReadAllBytes(entry);
                File.WriteAllBytes(entry, bytes[..(bytes.Length / 2)]);
                return true;
            case Damage.Noise:
                var noise = new byte[new FileInfo(entry).Length];
                new Random(noise.Length).NextBytes(noise);
                File.WriteAllBytes(entry, noise);
                return true;
            case Damage.Replaced when folder:
                Directory.Delete(entry, recursive: true);
                File.WriteAllText(entry, "a file where a folder was");
                return true;
            case Damage.Replaced:
                File.Delete(entry);
                Directory.CreateDirectory(entry);
                return true;
            case Damage.Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(entry, UnixFileMode.None);
                return true;
            case Damage.BrokenLink:
                Remove(entry, folder);
                File.CreateSymbolicLink(entry, entry + ".gone");
                return true;
            case Damage.LinkToItself:
                Remove(entry, folder);
                File.CreateSymbolicLink(entry, entry);
                return true;
            default:
                return false;
        }
    }

    static void Remove(string entry, bool folder)
    {
        if (folder)
            Directory.Delete(entry, recursive: true);
        else
            File.Delete(entry);
    }
}
