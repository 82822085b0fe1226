using System.Globalization;
using System.Numerics;
using Engine;
using Quorvel;

namespace Desktop.Tests;

/// <summary>A debug build of the game on a real X display: its developer popup, clicked and typed into, jumps to a level.</summary>
[Collection(RunsAlone.Name)]
public class DeveloperPopupWindowTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    static readonly TimeSpan Startup = TimeSpan.FromSeconds(90);
    static readonly TimeSpan LevelLoad = TimeSpan.FromSeconds(30);
    const int PopupOpenMilliseconds = 1000;
    const int JumpLevel = 3;

    [Fact]
    public void The_developer_popup_jumps_to_the_level_typed_into_it_and_the_save_keeps_it()
    {
        var game = DebugBuild();
        using var home = new TempFolder();
        using var process = GameProcess.Start(game, new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["XDG_DATA_HOME"] = home.Path,
            ["SDL_AUDIO_DRIVER"] = "none",
        });
        var data = Path.Combine(home.Path, "Quorvel");
        var window = screen.Xdotool("search --sync --name ^Quorvel$").Split('\n')[0].Trim();
        // The banner waits for the loading view to go, so its impression says the play screen is in view.
        Analytics.WaitFor(data, "\"ad_format\":\"Banner\"", Startup, process);

        var viewport = Letterbox.Fit(WindowSize(window, "WIDTH"), WindowSize(window, "HEIGHT"));
        var controls = ControlsOnScreen(viewport.Width, viewport.Height).Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        Vector2 At(int control) => viewport.ToWindow(new Vector2(controls[control * 2], controls[control * 2 + 1]));

        Click(window, At(0));
        Thread.Sleep(PopupOpenMilliseconds);
        Click(window, At(1));
        screen.Xdotool($"type {JumpLevel}");
        Click(window, At(2));
        Analytics.WaitFor(data, $"\"name\":\"ev_start_level_{JumpLevel}\"", LevelLoad, process);

        process.Signal("TERM");
        Assert.Equal(0, process.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(JumpLevel - 1, SavedLevel(data, Path.Combine(Path.GetDirectoryName(game)!, "content")));
    }

    /// <summary>Builds the game in its debug configuration, the one that shows the developer button, and answers its program path.</summary>
    static string DebugBuild()
    {
        var project = Path.Combine(Tools.RepositoryFolder(), "src", "Desktop");
        Tools.Run("dotnet", $"build \"{Path.Combine(project, "Desktop.csproj")}\" -c Debug -nologo -v quiet");
        var program = Directory.GetFiles(Path.Combine(project, "bin", "Debug"), "Quorvel.dll", SearchOption.AllDirectories).Single();
        return Path.ChangeExtension(program, null);
    }

    /// <summary>
    /// The screen points of the developer button, the popup's level field and its play button, laid out headless
    /// on a screen of the window's size with the popup open.
    /// </summary>
    static string ControlsOnScreen(int width, int height) => Isolated.Launch(() =>
    {
        using var folder = new TempFolder();
        Art.ArtLibrary.Register();
        QuorvelGame.Register();
        PlayScreenParts? parts = null;
        CheatPopup? popup = null;
        Scenes.Register("Layout", () =>
        {
            var canvas = SceneObject.CreateUi("PlayCanvas");
            canvas.AddComponent<Canvas>();
            canvas.Rect.Fill();
            parts = PlayScreenLayout.Build(canvas.Rect);
            popup = DeveloperTools.Add(parts.Screen);
        });
        var host = new HeadlessHost(folder.Path, folder.Path, width, height);
        host.Boot("Layout").Frames(1);
        var button = parts!.Screen.topUIElementContainer.Transform.Find("Developer")!.Object.Rect;
        popup!.OpenPopup(0);
        host.Run(1);
        var points = new[] { button.ScreenBox.Center, popup.levelInputField.Object.Rect.ScreenBox.Center, popup.playLevelButton.Object.Rect.ScreenBox.Center };
        host.Quit();
        return string.Join(' ', points.SelectMany(p => new[] { p.X, p.Y }).Select(n => n.ToString(CultureInfo.InvariantCulture)));
    });

    /// <summary>The current level kept in the player's save folder, read once the game has exited.</summary>
    static int SavedLevel(string dataFolder, string contentFolder) => Isolated.Launch(() =>
    {
        // The store starts with the first scene only when its assembly is loaded by then.
        _ = typeof(Ombrix.SaveGameSystem.SaveGame).Assembly;
        Scenes.Register("Read", () => { });
        var host = new HeadlessHost(dataFolder, contentFolder);
        host.Boot("Read");
        int level = LevelDI.CurrentLevel;
        host.Quit();
        return level;
    });

    void Click(string window, Vector2 at)
    {
        screen.Xdotool($"mousemove --window {window} {(int)at.X} {(int)at.Y}");
        screen.Xdotool("click 1");
    }

    int WindowSize(string window, string dimension)
    {
        var line = screen.Xdotool($"getwindowgeometry --shell {window}").Split('\n').Single(l => l.StartsWith(dimension + "=", StringComparison.Ordinal));
        return int.Parse(line[(dimension.Length + 1)..], CultureInfo.InvariantCulture);
    }
}
