using Engine;
using Ombrix.UI;
using Ombrix.WindowSystem;

namespace Ombrix.Tests.UI;

/// <summary>
/// Boots the engine headless, at 60 frames a second on the manual clock, with the framework's runtime and its
/// UI assets, on a scene of a canvas that the test fills.
/// </summary>
sealed class UiRun : IDisposable
{
    public const double Frame = 1.0 / 60;

    readonly TempFolder folder = new();

    UiRun(Action<UiRect>? build)
    {
        _ = typeof(OmbrixRx).Assembly;
        UiAssets.Register();
        Scenes.Register("Test", () => Build(build));
        Scenes.Register("Other", () => Build(null));
        Host = new HeadlessHost(folder.Path, folder.Path);
        Host.Boot("Test");
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>The scene's canvas, rebuilt with every load of "Test".</summary>
    public static UiRect Screen { get; private set; } = null!;

    public static UiRun Start(Action<UiRect>? build = null) => new(build);

    static void Build(Action<UiRect>? build)
    {
        var o = SceneObject.CreateUi("Screen");
        o.AddComponent<Canvas>();
        Screen = o.Rect;
        build?.Invoke(Screen);
    }

    public UiRun Frames(int n)
    {
        Host.Frames(n);
        return this;
    }

    public UiRun Seconds(double seconds)
    {
        Host.Run(seconds);
        return this;
    }

    public IEnumerable<string> Logged(LogLevel level) => Host.LogEntries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>A window with its own overlay canvas and a fade, under <paramref name="parent"/> or the screen.</summary>
    public static Window FadingWindow(string name, Transform? parent = null, bool withAnimation = true)
    {
        var o = SceneObject.CreateUi(name, parent ?? Screen);
        var canvas = o.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var window = o.AddComponent<Window>();
        window.firstAction.actionType = FirstAction.ActionType.CloseImmediate;
        window.firstAction.fireEvent = false;
        if (withAnimation)
        {
            var fade = o.AddComponent<WindowAnimTweenFade>();
            fade.canvasGroup = o.AddComponent<CanvasGroup>();
            window.windowAnim = fade;
        }
        return window;
    }

    public static void Record(Window window, List<string> into)
    {
        window.WindowEvents.OnOpen.Add(_ => into.Add("open"));
        window.WindowEvents.OnOpened.Add(_ => into.Add("opened"));
        window.WindowEvents.OnClose.Add(_ => into.Add("close"));
        window.WindowEvents.OnClosed.Add(_ => into.Add("closed"));
    }

    public void Dispose()
    {
        Host.Quit();
        folder.Dispose();
    }
}
