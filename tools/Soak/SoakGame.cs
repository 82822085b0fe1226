using Engine;
using Quorvel;
using Services;

namespace Soak;

/// <summary>
/// The real game, headless, on the packaged content and a data folder the caller keeps, stepped one frame at a
/// time at a frame rate the seed picks, each frame a little longer or shorter than the last, as on a device. It
/// must run in a launch of its own (<c>Isolated</c>), as the engine's state is per process.
/// </summary>
public sealed class SoakGame : IDisposable
{
    const double BootLimitSeconds = 45;
    const double Jitter = 0.25;
    static readonly int[] FrameRates = [30, 60, 120];

    readonly Random pacing;
    readonly double frameSeconds;

    public SoakGame(string dataFolder, int seed)
    {
        pacing = new Random(seed);
        frameSeconds = 1.0 / FrameRates[pacing.Next(FrameRates.Length)];
        Art.ArtLibrary.Register();
        QuorvelGame.Register();
        Host = new HeadlessHost(dataFolder, Path.Combine(AppContext.BaseDirectory, "content"));
        Host.Boot(QuorvelGame.FirstScene);
    }

    public HeadlessHost Host { get; }

    /// <summary>Game time run so far: real time with stalls clamped as the clock clamps them.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Raised after every frame, for the rules to be checked.</summary>
    public event Action? FrameRun;

    public static bool IsPlayable =>
        BootGame.Current is { IsDoneLoading: true } && Scenes.Active.Name == GamePlayScene.Name && PlayScreen.Current != null;

    public static IReadOnlyList<CarController> Cars => [.. LevelManager.Current?.CurrentLevelData?.AllCars() ?? []];

    public static LocalMediation Mediation => (LocalMediation)ServiceHub.Mediation;

    public static HouseAdvertView? Advert => SceneObject.FindFirst<HouseAdvertView>() is { FullScreen.ActiveInHierarchy: true } view ? view : null;

    /// <summary>Runs until the play screen takes taps; false if the boot never gets there.</summary>
    public bool Boot()
    {
        double deadline = GameSeconds + BootLimitSeconds;
        while (!IsPlayable && GameSeconds < deadline)
            Frame();
        return IsPlayable;
    }

    /// <summary>One frame of about the frame rate's length.</summary>
    public void Frame() => Frame(frameSeconds * (1 + Jitter * (2 * pacing.NextDouble() - 1)));

    public void Frame(double seconds)
    {
        Host.Frame(seconds);
        GameSeconds += Math.Min(seconds, Clock.MaxFrameDelta);
        FrameRun?.Invoke();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Run(double seconds) => Frames(Math.Max(1, (int)Math.Round(seconds / frameSeconds)));

    /// <summary>Runs until the condition holds, at most <paramref name="seconds"/> of game time; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        double deadline = GameSeconds + seconds;
        while (!condition() && GameSeconds < deadline)
            Frame();
        return condition();
    }

    /// <summary>Presses and releases at a screen point within the next frame.</summary>
    public void Tap(System.Numerics.Vector2 screen)
    {
        Host.Press(screen).Release(screen);
        Frame();
    }

    /// <summary>Quits, and closes the save as the end of the process would, so its writer thread ends with the launch.</summary>
    public void Dispose()
    {
        Host.Quit();
        Ombrix.SaveGameSystem.SaveGame.Logout();
    }
}
