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
    const double PollSeconds = 0.05;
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
        WaitForLoading();
        UntilLoadingGone();
    }

    /// <summary>
    /// Waits until the loading view shows, looking as often as the window can be read: a fast boot shows it for
    /// only a second or so.
    /// </summary>
    public void WaitForLoading() => WaitWhile(() => !LoadingShown(), "the loading view never showed");

    /// <summary>
    /// Waits for the loading view to go for good and for the play screen to settle before it is clicked. The
    /// launch's advert card covers the loading view for a second and then shows it again, so the view must
    /// stay away for a while before it counts as gone.
    /// </summary>
    public void UntilLoadingGone()
    {
        const double GoneSeconds = 3;
        var goneSince = DateTime.UtcNow;
        WaitWhile(() =>
        {
            if (LoadingShown())
                goneSince = DateTime.UtcNow;
            return DateTime.UtcNow - goneSince < TimeSpan.FromSeconds(GoneSeconds);
        }, "the loading view never went");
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

    bool LoadingShown() => ShareNear(LoadingBackdrop) > LoadingShare;

    /// <summary>The share of the window, looked at every 8 pixels, near <paramref name="colour"/>.</summary>
    float ShareNear(SKColor colour)
    {
        using var picture = Capture();
        int near = 0, all = 0;
        for (int y = 0; y < picture.Height; y += 8)
            for (int x = 0; x < picture.Width; x += 8, all++)
                if (Pixels.Near(picture.GetPixel(x, y), colour, LoadingTolerance))
                    near++;
        return (float)near / all;
    }

    /// <summary>
    /// Waits until the window shows nearly the same picture twice running: a popup has finished opening or
    /// closing, whatever the play screen's small idle motions do. A loaded machine draws the window's frames
    /// late, and this keeps its clicks and pictures in step with the shadow.
    /// </summary>
    public GameRun UntilStill()
    {
        const double LookApart = 0.15, LimitSeconds = 10;
        const int Step = 4;
        const float StillShare = 0.004f;
        var deadline = DateTime.UtcNow.AddSeconds(LimitSeconds);
        var last = Capture();
        try
        {
            while (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(TimeSpan.FromSeconds(LookApart));
                var now = Capture();
                var whole = new SKRectI(0, 0, now.Width, now.Height);
                bool still = Pixels.Differing(last, now, whole, Step) < whole.Width * whole.Height / (Step * Step) * StillShare;
                last.Dispose();
                last = now;
                if (still)
                    break;
            }
        }
        finally
        {
            last.Dispose();
        }
        return this;
    }

    /// <summary>
    /// Clicks a button once the window has settled, so that the button is there to be clicked, and gives the
    /// window time to answer before the shadow runs on.
    /// </summary>
    public GameRun Tap(Button button, double seconds = Settle)
    {
        const double AnswerLimitSeconds = 10;
        UntilStill();
        using var before = Capture();
        var point = Shadow.PointOf(button);
        Window.Click(point);
        var deadline = DateTime.UtcNow.AddSeconds(AnswerLimitSeconds);
        while (DateTime.UtcNow < deadline && !Differs(before))
            Thread.Sleep(TimeSpan.FromSeconds(PollSeconds));
        shadow.Tap(point);
        return Wait(seconds);
    }

    bool Differs(SKBitmap before)
    {
        const int Step = 4, Changed = 40;
        using var now = Capture();
        return Pixels.Differing(before, now, new SKRectI(0, 0, now.Width, now.Height), Step) > Changed;
    }

    /// <summary>Waits until <paramref name="car"/> takes taps and the passengers stand still, in the shadow and then in the window.</summary>
    public GameRun UntilAtRest(CarController car)
    {
        const double RestLimitSeconds = 20;
        var line = WaitLineManager.Instance;
        WaitUntil(() => car.IsInteractable && car.Object.ActiveInHierarchy && !line.IsPushing && !line.IsPassengerMoving, RestLimitSeconds);
        return UntilStill();
    }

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
