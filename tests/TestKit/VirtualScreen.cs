using System.Diagnostics;

namespace TestKit;

/// <summary>
/// The X display that windows are opened on: the developer's own when DISPLAY is set, otherwise a virtual screen
/// started here and stopped on disposal.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    const int FirstDisplayNumber = 90;
    const string Geometry = "1280x1024x24";

    readonly Process? server;

    public VirtualScreen()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        int number = FirstDisplayNumber;
        while (File.Exists($"/tmp/.X{number}-lock"))
            number++;
        Display = $":{number}";
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Display} -screen 0 {Geometry} -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!File.Exists(socket))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException($"Xvfb did not start on {Display}");
            Thread.Sleep(50);
        }
    }

    public string Display { get; }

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
