/*
 * Settles which X display to use: a non-empty DISPLAY is taken as it stands, and otherwise an Xvfb
 * server is started as a child process. OpenOrStart is the way in, as the constructor is private,
 * and it returns a started server only once its socket exists. Dispose ends only a server started
 * here.
 */
using System.Diagnostics;

namespace Screens;

/// <summary>
/// The X display the game is shown on: the one in DISPLAY when set, otherwise a virtual screen started here
/// and stopped on disposal.
/// </summary>
public sealed class XDisplay : IDisposable
{
    const int FirstDisplayNumber = 120;
    const string Geometry = "1920x1920x24";
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Null when the display came from DISPLAY, which Dispose then leaves running.
    /// </summary>
    readonly Process? server;

    XDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The display's name, such as ":120".</summary>
    public string Name { get; }

    public static XDisplay OpenOrStart()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
            return new XDisplay(existing, null);
        // A lock file marks a number as taken: with /tmp/.X120-lock present, the search moves on
        // to 121.
        int number = FirstDisplayNumber;
        while (File.Exists($"/tmp/.X{number}-lock"))
            number++;
        var name = $":{number}";
        var server = Process.Start(new ProcessStartInfo("Xvfb", $"{name} -screen 0 {Geometry} -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb could not be started");
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow + StartLimit;
        while (!File.Exists(socket))
        {
            // A server that exits early ends the wait at once, not after the full limit.
            if (server.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException($"Xvfb did not start on {name}");
            Thread.Sleep(50);
        }
        return new XDisplay(name, server);
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }
        server?.Dispose();
    }
}
