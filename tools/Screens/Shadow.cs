using System.Numerics;
using Engine;
using Quorvel;
using Services;

namespace Screens;

/// <summary>
/// The same build played headless beside the window, at the window's game-screen size and on a copy of the
/// player's files as they were at launch, so that it shows every car and button where the window does. It must
/// run in a launch of its own (<c>Isolated</c>), as the engine's state is per process.
/// </summary>
sealed class Shadow : IDisposable
{
    const double BootLimitSeconds = 30;
    const float RoofHeight = 1.6f;

    readonly string folder;
    readonly bool inPlace;

    /// <summary>Boots on a copy of <paramref name="playerFiles"/>, or, <paramref name="inPlace"/>, on the files themselves, to change them.</summary>
    public Shadow(string playerFiles, int width, int height, bool inPlace = false)
    {
        this.inPlace = inPlace;
        folder = inPlace ? playerFiles : Path.Combine(Path.GetTempPath(), "quorvel-shadow-" + Guid.NewGuid().ToString("N")[..12]);
        if (!inPlace)
            CopyFiles(playerFiles, folder);
        Art.ArtLibrary.Register();
        QuorvelGame.Register();
        Host = new HeadlessHost(folder, Path.Combine(AppContext.BaseDirectory, "content"), width, height);
        Host.Boot(QuorvelGame.FirstScene);
        RunUntil(() => BootGame.Current is { IsDoneLoading: true } && Scenes.Active.Name == GamePlayScene.Name, BootLimitSeconds);
    }

    public HeadlessHost Host { get; }

    public static GUIManager Gui => GUIManager.Instance;
    public static PlayScreen Screen => GUIManager.Instance.playScreen;
    public static IReadOnlyList<CarController> Cars => [.. LevelManager.Instance.CurrentLevelData?.AllCars() ?? []];

    /// <summary>The house advert on the whole screen, if one shows.</summary>
    public static HouseAdvertView? Advert => SceneObject.FindFirst<HouseAdvertView>() is { FullScreen.ActiveInHierarchy: true } view ? view : null;

    public static Vector2 PointOf(Button button) => button.Object.Rect.ScreenBox.Center;

    /// <summary>Where a car shows: the centre of its roof.</summary>
    public static Vector2 PointOf(CarController car)
    {
        var p = CameraController.Instance.MainCamera.WorldToScreenPoint(car.Position + new Vector3(0, RoofHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Vector2 screen) => Host.Tap(screen);

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>Runs until the condition holds, at most <paramref name="seconds"/> of game time; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        int frames = (int)(seconds * Host.FramesPerSecond);
        for (int i = 0; i < frames && !condition(); i++)
            Host.Frames(1);
        return condition();
    }

    public IEnumerable<LogEntry> Problems => Host.Problems;

    static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
            return;
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != ".lock"))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
    }

    public void Dispose()
    {
        Host.Quit();
        if (inPlace)
            return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
