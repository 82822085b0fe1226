using System.Diagnostics;

namespace TestKit;

/// <summary>
/// The X display that windows are opened on: the developer's own when DISPLAY is set, otherwise a virtual screen
/// started here and stopped on disposal.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    const int FirstDisplayNumber = 90, Attempts = 50;
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10), StopLimit = TimeSpan.FromSeconds(5);

    readonly Process? server;

    /// <summary>A screen of 1280×1024, enough for the windows the tests open.</summary>
    public VirtualScreen() : this("1280x1024x24")
    {
    }

    VirtualScreen(string geometry)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        // Another run on the machine may take a free number at the same moment: the server that loses the race
        // exits, and the next number is tried.
        for (int number = FirstDisplayNumber; number < FirstDisplayNumber + Attempts; number++)
        {
            if (IsHeld(number))
                continue;
            server = Start(number, geometry);
            if (server != null)
            {
                Display = $":{number}";
                return;
            }
        }
        throw new InvalidOperationException($"Xvfb did not start on any display from :{FirstDisplayNumber} to :{FirstDisplayNumber + Attempts - 1}");
    }

    /// <summary>A screen of the given size, such as "1920x1920x24", unless DISPLAY names one.</summary>
    public static VirtualScreen OpenOrStart(string geometry) => new(geometry);

    /// <summary>The display's name, such as ":90".</summary>
    public string Display { get; }

    static string LockFile(int number) => $"/tmp/.X{number}-lock";

    /// <summary>A display is held while the process its lock file names lives; a server that was killed leaves its lock behind.</summary>
    static bool IsHeld(int number) => LockOwner(number) is int owner && Directory.Exists($"/proc/{owner}");

    static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockFile(number)).Trim(), out var owner) ? owner : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The server on <paramref name="number"/> once it owns the display and listens, or null when it did not.</summary>
    static Process? Start(int number, string geometry)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 {geometry} -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb could not be started");
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow + StartLimit;
        while (!server.HasExited && DateTime.UtcNow < deadline)
        {
            if (File.Exists(socket) && LockOwner(number) == server.Id)
                return server;
            Thread.Sleep(50);
        }
        Stop(server);
        return null;
    }

    /// <summary>Asks the server to end, so that it removes its lock and socket, and kills it if it does not.</summary>
    static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using (var kill = Process.Start(new ProcessStartInfo("kill", $"-TERM {server.Id}") { UseShellExecute = false }))
                kill?.WaitForExit();
            if (!server.WaitForExit(StopLimit))
            {
                server.Kill();
                server.WaitForExit();
            }
        }
        server.Dispose();
    }

    public void Dispose()
    {
        if (server != null)
            Stop(server);
    }
}
