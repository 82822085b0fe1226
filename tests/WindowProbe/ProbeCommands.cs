using System.Collections.Concurrent;
using System.Globalization;
using Desktop;
using Engine;

namespace WindowProbe;

/// <summary>
/// Answers the test's lines on standard input, on the game's own thread: "where" gives the button's centre in
/// window coordinates, "capture PATH" writes the next frame to a PNG, "clicks" counts the button's clicks.
/// </summary>
sealed class ProbeCommands : SceneComponent
{
    static readonly ConcurrentQueue<string> lines = new();

    public static DesktopHost? Host { get; set; }

    string? capturing;
    int frames;

    protected override void OnCreate()
    {
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                lines.Enqueue(line);
        })
        { IsBackground = true };
        reader.Start();
    }

    protected override void OnFrame()
    {
        if (++frames == 3)
            Say("ready");
        if (capturing != null)
        {
            Say($"captured {capturing}");
            capturing = null;
        }
        while (lines.TryDequeue(out var line))
            Answer(line);
    }

    void Answer(string line)
    {
        var (command, argument) = line.IndexOf(' ') is var space and > 0 ? (line[..space], line[(space + 1)..]) : (line, "");
        switch (command)
        {
            case "where":
                var (min, max) = ProbeOverlay.Button;
                var centre = Host!.ScreenToWindow((min + max) / 2);
                Say(string.Create(CultureInfo.InvariantCulture, $"button {centre.X:0} {centre.Y:0} screen {Screen.Width} {Screen.Height}"));
                break;
            case "capture":
                Host!.CaptureNextFrame(argument);
                capturing = argument;
                break;
            case "clicks":
                Say($"clicks {ProbeOverlay.Clicks}");
                break;
        }
    }

    static void Say(string text)
    {
        Console.Out.WriteLine(text);
        Console.Out.Flush();
    }
}
