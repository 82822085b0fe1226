using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>The game as a player gets it: published as a self-contained folder, moved, and started from elsewhere.</summary>
[Collection(RunsAlone.Name)]
public class PublishTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90);
    static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(20);
    const string BannerShown = "\"ad_format\":\"Banner\"";

    [Fact]
    public void A_self_contained_publish_moved_elsewhere_plays_from_another_working_directory_and_exits_0_on_SIGTERM()
    {
        using var moved = new TempFolder();
        using var home = new TempFolder();
        using var workingDirectory = new TempFolder();
        var game = Path.Combine(moved.Path, "Quorvel");
        using (var build = new TempFolder())
        {
            var published = Path.Combine(build.Path, "published");
            // A build folder of its own, so that the publish leaves the tree's builds as they are.
            Tools.Run("dotnet", $"publish \"{Path.Combine(Tools.RepositoryFolder(), "src", "Desktop", "Desktop.csproj")}\" -c Release -r {RuntimeInformation.RuntimeIdentifier} --self-contained " +
                $"--artifacts-path \"{Path.Combine(build.Path, "artifacts")}\" -o \"{published}\" -nologo -v quiet");
            Directory.Move(published, game);
        }
        // A self-contained folder names the runtime it carries instead of one to look for on the machine.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(game, "Quorvel.runtimeconfig.json")));

        using var process = GameProcess.StartExecutable(Path.Combine(game, "Quorvel"), workingDirectory.Path, new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["XDG_DATA_HOME"] = home.Path,
            ["SDL_AUDIO_DRIVER"] = "dummy",
            // Nothing of the build machine's runtime may help it start.
            ["DOTNET_ROOT"] = null,
        });
        var data = Path.Combine(home.Path, "Quorvel");
        Analytics.WaitFor(data, BannerShown, PlayLimit, process);
        process.Signal("TERM");
        Assert.Equal(0, process.WaitForExit(ExitLimit));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(data, "game.log")), line => line.Contains(" error: ", StringComparison.Ordinal) || line.Contains(" exception: ", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(workingDirectory.Path));
    }
}
