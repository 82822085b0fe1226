using System.Net.NetworkInformation;
using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Audio;
using Desktop.Rendering;
using Engine;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Runs the engine in a desktop window: the host's events go in, <see cref="Loop.Frame"/> runs, the draw list is
/// drawn and the mixer is heard. Closing the window, SIGTERM and SIGINT pause and then quit.
/// </summary>
public sealed class DesktopHost : IPlatform, IDisposable
{
    const int MinimisedWaitMilliseconds = 100;

    readonly DataFolder data;
    readonly LogFile log;
    readonly GameWindow window;
    readonly SoundOutput? sound;
    readonly Renderer renderer;
    readonly EventPump events;
    readonly FramePacer pacer;
    readonly NativeHeap heap = new();
    readonly PosixSignalRegistration[] signals;
    PixelRect viewport;
    volatile bool signalled;
    string? capturePath;

    DesktopHost(string contentFolder)
    {
        ContentFolder = contentFolder;
        data = Desktop.DataFolder.Claim();
        log = new LogFile(data.Path);
        foreach (var (file, keptAs) in data.KeptAside)
            Log.Warning(DamagedFile.Report(file, keptAs, "it is made afresh"));
        window = GameWindow.Open(Application.ProductName);
        sound = SoundOutput.Open();
        renderer = new Renderer(window.Gl);
        events = new EventPump(window, () => viewport);
        events.Resized += FitScreen;
        events.MinimisedChanged += OnMinimised;
        pacer = new FramePacer(window.HasVsync);
        signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];
        Scenes.Loaded += OnSceneLoaded;
        FitScreen();
    }

    public string DataFolder => data.Path;
    public string ContentFolder { get; }
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();
    public double RefreshRate => window.RefreshRate;
    public Vector3 Acceleration => new(0, -1, 0);

    /// <summary>
    /// Opens the window, boots the engine on <paramref name="firstScene"/> and runs until the player quits.
    /// Returns the process's exit code: 0 after a quit, 1 with one sentence on standard error when the game
    /// cannot run here, before or after it has booted.
    /// </summary>
    public static int Run(string firstScene, Action<DesktopHost>? booted = null)
    {
        DesktopHost host;
        try
        {
            host = Open();
        }
        catch (StartupException e)
        {
            FatalMessage.Tell(e.Message);
            return 1;
        }
        string? stopped;
        using (host)
            stopped = RunUntilStopped(host, firstScene, booted);
        if (stopped == null)
            return 0;
        // The log has already written the sentence to standard error; the window is closed before the box opens.
        FatalMessage.Show(stopped);
        return 1;
    }

    /// <summary>Runs the game until the player quits, answering null, or until it stops, answering the sentence why.</summary>
    static string? RunUntilStopped(DesktopHost host, string firstScene, Action<DesktopHost>? booted)
    {
        try
        {
            Loop.Boot(host, firstScene);
            booted?.Invoke(host);
            host.RunFrames();
            return Application.AbortReason;
        }
        catch (Exception e)
        {
            // The log file keeps the details; standard error gets the message alone.
            Log.Exception(e);
            return $"Quorvel stopped on an error it did not expect ({e.Message.TrimEnd('.')}).";
        }
    }

    /// <summary>Opens the window without booting the engine, for tools that run the frames themselves.</summary>
    internal static DesktopHost Open(string? contentFolder = null) =>
        new(contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));

    internal GameWindow Window => window;

    internal bool Minimised => events.Minimised;

    /// <summary>Opens a web address with the system's opener, never through a shell; only web addresses are opened.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not a web address, so not opened: {url}");
            return false;
        }
        if (SDL_OpenURL(uri.AbsoluteUri))
            return true;
        Log.Warning($"Could not open {uri.AbsoluteUri}: {SDL_GetError()}");
        return false;
    }

    /// <summary>Writes the next drawn frame, bars included, to a PNG file; any thread may ask.</summary>
    public void CaptureNextFrame(string pngPath) => Volatile.Write(ref capturePath, pngPath);

    /// <summary>Where a game-screen point (pixels, origin bottom-left) lies in window coordinates (origin top-left).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => window.WindowPoint(viewport.ToWindow(screen));

    void RunFrames()
    {
        pacer.Begin();
        while (PumpEvents() && Application.AbortReason == null)
        {
            if (events.Minimised)
            {
                pacer.Begin();
                continue;
            }
            Loop.Frame(pacer.Begin());
            Present();
            pacer.End(window.RefreshRate, Application.TargetFrameRate);
        }
        Loop.Pause(true);
        Loop.Quit();
    }

    /// <summary>Handles the queued events, waiting a while for one when minimised; false once a quit is asked for.</summary>
    internal bool PumpEvents()
    {
        events.Pump(events.Minimised ? MinimisedWaitMilliseconds : 0);
        if (!events.QuitRequested && !signalled)
            return true;
        Log.Info($"Quitting: {(signalled ? "a termination signal arrived" : events.QuitReason)}");
        return false;
    }

    /// <summary>Draws the last frame's draw list and shows it.</summary>
    internal void Present()
    {
        var (width, height) = window.PixelSize;
        renderer.Draw(Loop.DrawList, viewport, width, height);
        if (Interlocked.Exchange(ref capturePath, null) is { } path)
            renderer.Capture(path, width, height);
        window.Swap();
        heap.AfterFrame();
    }

    void FitScreen()
    {
        var (width, height) = window.PixelSize;
        viewport = Letterbox.Fit(width, height);
        Screen.Set(viewport.Width, viewport.Height, window.Density);
    }

    void OnMinimised(bool minimised)
    {
        Loop.Pause(minimised);
        sound?.Pause(minimised);
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        signalled = true;
    }

    void OnSceneLoaded(Scene scene) => heap.TrimSoon();

    public void Dispose()
    {
        Scenes.Loaded -= OnSceneLoaded;
        foreach (var s in signals)
            s.Dispose();
        sound?.Dispose();
        renderer.Dispose();
        window.Dispose();
        SDL_Quit();
        log.Dispose();
        data.Dispose();
    }
}
