using System.Numerics;
using Engine;
using Quorvel;
using SkiaSharp;

namespace Screens;

/// <summary>
/// One launch of the game in its window, played by clicks, with its headless shadow kept in step: each click
/// goes to the point the shadow shows the target at, and then both run for the same time. Must run in a launch
/// of its own (<c>Isolated</c>).
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Time for a tap's answer to settle: a popup to open or close, a car to leave.</summary>
    public const double Settle = 1.2;

    const double LoadingLimitSeconds = 40;
    const double PollSeconds = 0.25;
    /// <summary>The loading view is sky blue under paler rays; the play screen has little of either.</summary>
    const float LoadingShare = 0.4f;
    const int LoadingTolerance = 60;
    static readonly SKColor LoadingBackdrop = SKColor.Parse("5BB8F5");

    readonly Shadow shadow;

    GameRun(WindowedGame window, Shadow shadow)
    {
        Window = window;
        this.shadow = shadow;
    }

    public WindowedGame Window { get; }

    /// <summary>
    /// Launches the game on the player files in <paramref name="dataHome"/>, sizes its window, and, unless told
    /// otherwise, waits until the loading view has gone.
    /// </summary>
    public static GameRun Launch(string display, string dataHome, int width, int height, string? soundFile = null, bool waitForPlay = true)
    {
        var (screenWidth, screenHeight) = ScreenOf(width, height);
        var shadow = new Shadow(Path.Combine(dataHome, Application.ProductName), screenWidth, screenHeight);
        var window = WindowedGame.Launch(display, dataHome, soundFile);
        window.Resize(width, height);
        var run = new GameRun(window, shadow);
        try
        {
            if (waitForPlay)
                run.WaitForPlay();
        }
        catch
        {
            // A game left running keeps its window over the next one's.
            run.Dispose();
            throw;
        }
        return run;
    }

    static (int, int) ScreenOf(int width, int height)
    {
        var screen = Desktop.Letterbox.Fit(width, height);
        return (screen.Width, screen.Height);
    }

    public static GUIManager Gui => Shadow.Gui;
    public static PlayScreen Screen => Shadow.Screen;
    public static IReadOnlyList<CarController> Cars => Shadow.Cars;
    public static Services.HouseAdvertView? Advert => Shadow.Advert;

    /// <summary>
    /// Waits for the loading view to show and then to go, the way a player sees it, and for the play screen to
    /// settle before it is clicked.
    /// </summary>
    public void WaitForPlay()
    {
        WaitWhile(() => !LoadingShown(), "the loading view never showed");
        WaitWhile(LoadingShown, "the loading view never went");
        Wait(Settle);
    }

    void WaitWhile(Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(LoadingLimitSeconds);
        while (condition())
        {
            if (DateTime.UtcNow > deadline || Window.HasExited)
                throw new TimeoutException($"{failure}; the game said: {string.Join(" | ", Window.Errors)}");
            Thread.Sleep(TimeSpan.FromSeconds(PollSeconds));
        }
    }

    bool LoadingShown()
    {
        using var picture = Capture();
        int near = 0, all = 0;
        for (int y = 0; y < picture.Height; y += 8)
            for (int x = 0; x < picture.Width; x += 8, all++)
                if (Pixels.Near(picture.GetPixel(x, y), LoadingBackdrop, LoadingTolerance))
                    near++;
        return near > all * LoadingShare;
    }

    public GameRun Tap(Button button, double seconds = Settle) => Tap(Shadow.PointOf(button), seconds);

    public GameRun Tap(CarController car, double seconds = Settle) => Tap(Shadow.PointOf(car), seconds);

    public GameRun Tap(Vector2 screen, double seconds = Settle)
    {
        Window.Click(screen);
        shadow.Tap(screen);
        return Wait(seconds);
    }

    /// <summary>Lets both run for <paramref name="seconds"/>.</summary>
    public GameRun Wait(double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        shadow.Run(seconds);
        var left = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        return this;
    }

    /// <summary>Lets both run until the shadow meets the condition, and as long again as that took the window's slower clock to catch up.</summary>
    public GameRun WaitUntil(Func<bool> condition, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double before = Clock.Time;
        if (!shadow.RunUntil(condition, seconds))
            throw new TimeoutException($"not reached within {seconds} s");
        var left = TimeSpan.FromSeconds(Clock.Time - before) - clock.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        return this;
    }

    public SKBitmap Capture() => Window.Capture();

    /// <summary>Writes what the window shows to <paramref name="folder"/> as NAME.png and returns the path.</summary>
    public string Save(string folder, string name)
    {
        using var picture = Capture();
        return Pixels.Save(picture, Path.Combine(folder, name + ".png"));
    }

    /// <summary>Closes the window as a desktop does and returns the game's exit code.</summary>
    public int Close() => Window.Close();

    public IEnumerable<LogEntry> ShadowProblems => shadow.Problems;

    public void Dispose()
    {
        Window.Dispose();
        shadow.Dispose();
    }
}
