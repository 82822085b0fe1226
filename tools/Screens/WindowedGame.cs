using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop;
using SkiaSharp;

namespace Screens;

/// <summary>
/// The shipped game in its own process and window on an X display, with software OpenGL: resized and clicked
/// with xdotool, seen through xwd, closed by the signal a desktop sends.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    static readonly TimeSpan WindowLimit = TimeSpan.FromSeconds(60);
    static readonly TimeSpan ResizeLimit = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(20);

    readonly Process process;
    readonly string display;
    readonly string window;
    readonly List<string> errors = [];
    readonly string logFile;
    const int LogLinesTold = 15;
    const string LogFileName = "game.log";

    WindowedGame(Process process, string display, string dataHome)
    {
        this.process = process;
        this.display = display;
        logFile = Path.Combine(dataHome, Engine.Application.ProductName, LogFileName);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.Add(e.Data);
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        window = Command.Text("xdotool", $"search --sync --onlyvisible --pid {process.Id} --name ^Quorvel$", display).Split('\n')[0].Trim();
    }

    /// <summary>
    /// Starts the game with its player files in <paramref name="dataHome"/>; the sound goes to
    /// <paramref name="soundFile"/> as raw 32-bit float stereo at 48 kHz, or nowhere.
    /// </summary>
    public static WindowedGame Launch(string display, string dataHome, string? soundFile = null)
    {
        var start = new ProcessStartInfo("dotnet", Path.Combine(AppContext.BaseDirectory, "Quorvel.dll"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["QUORVEL_NO_MESSAGE_BOX"] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = soundFile == null ? "dummy" : "disk";
        if (soundFile != null)
            start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile;
        // The log of an earlier launch on these files must not speak for this one.
        var earlierLog = Path.Combine(dataHome, Engine.Application.ProductName, LogFileName);
        if (File.Exists(earlierLog))
            File.Delete(earlierLog);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
        var search = Task.Run(() => new WindowedGame(process, display, dataHome));
        if (!search.Wait(WindowLimit))
        {
            process.Kill();
            throw new TimeoutException("the game's window never showed");
        }
        return search.Result;
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>The game screen's size in pixels, inside the window's bars.</summary>
    public (int Width, int Height) ScreenSize => (Letterbox.Fit(Size.Width, Size.Height).Width, Letterbox.Fit(Size.Width, Size.Height).Height);

    public bool HasExited => process.HasExited;

    public string[] Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Sets the window's size and waits until the display has it.</summary>
    public void Resize(int width, int height)
    {
        Xdotool($"windowsize {window} {width} {height}");
        var deadline = DateTime.UtcNow + ResizeLimit;
        while (Geometry() != (width, height))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the window stayed {Geometry()}");
            Thread.Sleep(50);
        }
        Size = (width, height);
    }

    /// <summary>An instant click at a game-screen point (pixels, origin bottom-left).</summary>
    public void Click(Vector2 screen)
    {
        var at = WindowPoint(screen);
        Xdotool(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {window} {at.X:0} {at.Y:0} click 1"));
    }

    /// <summary>Where a game-screen point lies in the window, from its top-left corner.</summary>
    public Vector2 WindowPoint(Vector2 screen) => Letterbox.Fit(Size.Width, Size.Height).ToWindow(screen);

    /// <summary>What the window shows now.</summary>
    public SKBitmap Capture()
    {
        if (process.HasExited)
            throw new InvalidOperationException($"the game exited with {process.ExitCode}; its log ends:\n{LogTail()}");
        return Xwd.Decode(Command.Bytes("xwd", $"-silent -id {window}", display));
    }

    /// <summary>Closes the game as a desktop does on log-out and returns its exit code.</summary>
    public int Close()
    {
        Process.Start("kill", $"-TERM {process.Id}")!.WaitForExit();
        if (!process.WaitForExit(ExitLimit))
            throw new TimeoutException("the game did not exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the game at once with SIGKILL, as a crash or a power cut would, giving it no chance to save.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    string LogTail() => File.Exists(logFile) ? string.Join('\n', File.ReadLines(logFile).TakeLast(LogLinesTold)) : "(no log)";

    (int, int) Geometry()
    {
        var line = Xdotool($"getwindowgeometry {window}").Split('\n').First(l => l.Contains("Geometry:", StringComparison.Ordinal));
        var size = line.Split(':')[1].Trim().Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    string Xdotool(string arguments) => Command.Text("xdotool", arguments, display);

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
