using Engine;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.Journey;

/// <summary>
/// Every file a played game leaves in its data folder, damaged in turn, one launch each: the launch reaches play,
/// any error it logs comes with a line naming the damaged file, and what the log says it kept aside is there.
/// </summary>
public class DamagedFileTests
{
    public enum Damage
    {
        Emptied,
        Halved,
        Noise,
        Folder,
        Unreadable,
    }

    const string KeptAside = ".damaged";

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Halved)]
    [InlineData(Damage.Noise)]
    [InlineData(Damage.Folder)]
    public void A_launch_after_any_player_file_is_damaged_reaches_play(Damage damage) => DamageEachFileAndRelaunch(damage);

    [UnlessPrivilegedFact]
    public void A_launch_after_any_player_file_is_made_unreadable_reaches_play() => DamageEachFileAndRelaunch(Damage.Unreadable);

    static void DamageEachFileAndRelaunch(Damage damage)
    {
        using var content = new TempFolder();
        using var played = new TempFolder();
        TestGame.Content(content.Path, [Pair, Crowd]);
        PlayALevel(played.Path, content.Path);
        var files = Directory.GetFiles(played.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(played.Path, f)).ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            using var data = new TempFolder();
            TestGame.CopyFolder(played.Path, data.Path);
            Harm(Path.Combine(data.Path, file), damage);
            var said = Relaunch(data.Path, content.Path).Split('\n');
            bool erred = said[0] == "errors";
            Assert.True(!erred || said.Any(line => line.Contains(Path.GetFileName(file), StringComparison.Ordinal)),
                $"{damage} {file}: errors without a line naming the file:\n{string.Join('\n', said)}");
            if (said.Any(line => line.Contains(KeptAside, StringComparison.Ordinal)))
                Assert.Contains(Directory.EnumerateFileSystemEntries(data.Path, "*", SearchOption.AllDirectories), entry => entry.Contains(KeptAside, StringComparison.Ordinal));
        }
    }

    static void PlayALevel(string dataPath, string contentPath) => Isolated.Launch(() =>
    {
        var game = TestGame.Launch(dataPath, contentPath).Win().ClaimAndGoOn();
        game.Dispose();
    });

    /// <summary>Launches until play (failing otherwise) and answers "errors" or "clean", then the lines logged at warning level or above.</summary>
    static string Relaunch(string dataPath, string contentPath) => Isolated.Launch(() =>
    {
        using var game = TestGame.Launch(dataPath, contentPath);
        var lines = game.Host.LogEntries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);
        return string.Join('\n', [game.Problems.Any() ? "errors" : "clean", .. lines]);
    });

    static void Harm(string file, Damage damage)
    {
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case Damage.Emptied:
                File.WriteAllBytes(file, []);
                break;
            case Damage.Halved:
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Noise:
                var noise = new byte[bytes.Length];
                new Random(bytes.Length).NextBytes(noise);
                File.WriteAllBytes(file, noise);
                break;
            case Damage.Folder:
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            case Damage.Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(file, UnixFileMode.None);
                break;
        }
    }
}
