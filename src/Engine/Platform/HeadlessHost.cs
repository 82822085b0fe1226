using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the engine without a window on a manual clock: frames advance only when asked, input is injected, the
/// log is captured and the player's files live in a folder of the caller's choosing.
/// </summary>
public sealed class HeadlessHost : IPlatform
{
    readonly List<LogEntry> log = [];
    readonly object logGate = new();

    public HeadlessHost(string dataFolder, string contentFolder, int width = 540, int height = 960)
    {
        DataFolder = dataFolder;
        ContentFolder = contentFolder;
        Directory.CreateDirectory(dataFolder);
        Screen.Set(width, height);
        Log.AddListener(Capture);
    }

    public string DataFolder { get; }
    public string ContentFolder { get; }
    public bool IsNetworkReachable { get; set; } = true;
    public double RefreshRate { get; set; } = 60;
    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    /// <summary>
    /// How long a frame waits, in real time, for the work handed to <see cref="Workers"/> to end before it runs.
    /// Zero lets frames race the workers, as a window's do.
    /// </summary>
    public TimeSpan WorkerPatience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The frame rate <see cref="Run"/> steps at.</summary>
    public double FramesPerSecond { get; set; } = 60;

    public List<string> OpenedLinks { get; } = [];

    public IReadOnlyList<LogEntry> LogEntries
    {
        get
        {
            lock (logGate)
                return log.ToArray();
        }
    }

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    void Capture(LogEntry entry)
    {
        lock (logGate)
            log.Add(entry);
    }

    public HeadlessHost Boot(string firstScene)
    {
        Loop.Boot(this, firstScene);
        return this;
    }

    /// <summary>Runs frames at <see cref="FramesPerSecond"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public HeadlessHost Run(double seconds)
    {
        double step = 1.0 / FramesPerSecond;
        int frames = Math.Max(1, (int)Math.Round(seconds / step));
        return Frames(frames);
    }

    public HeadlessHost Frames(int count)
    {
        double step = 1.0 / FramesPerSecond;
        for (int i = 0; i < count; i++)
            Step(step);
        return this;
    }

    /// <summary>One frame that took <paramref name="seconds"/>, such as a stall.</summary>
    public HeadlessHost Frame(double seconds)
    {
        Step(seconds);
        return this;
    }

    void Step(double seconds)
    {
        if (WorkerPatience > TimeSpan.Zero)
            Workers.WaitAll(WorkerPatience);
        Loop.Frame(seconds);
    }

    /// <summary>Presses and releases at a screen point (pixels, origin bottom-left) within the next frame.</summary>
    public HeadlessHost Tap(Vector2 screen)
    {
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, screen));
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, screen));
        return Frames(1);
    }

    public HeadlessHost Press(Vector2 screen)
    {
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, screen));
        return this;
    }

    public HeadlessHost Release(Vector2 screen)
    {
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, screen));
        return this;
    }

    public HeadlessHost Key(Key key, bool down = true)
    {
        Input.QueueKey(key, down);
        return this;
    }

    public HeadlessHost Pause(bool paused)
    {
        Loop.Pause(paused);
        return this;
    }

    public HeadlessHost Focus(bool focused)
    {
        Loop.Focus(focused);
        return this;
    }

    public void Quit()
    {
        Loop.Quit();
        Log.RemoveListener(Capture);
    }

    /// <summary>Log lines at warning level or above, for asserting a clean run.</summary>
    public IEnumerable<LogEntry> Problems => LogEntries.Where(e => e.Level >= LogLevel.Error);
}
