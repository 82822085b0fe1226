using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Desktop;
using Engine;

namespace WindowProbe;

/// <summary>
/// Answers the test's lines on standard input, on the game's own thread: "where" gives the button's corners in
/// window coordinates, "capture PATH" writes the next frame to a PNG, "clicks" counts the button's clicks, "frames"
/// the frames run so far. Pausing and quitting are told as they happen.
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
        Application.Paused += paused => Say($"paused {paused}");
        Application.Quitting += () => Say("quitting");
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
                var box = ProbeUi.ButtonBox;
                var topLeft = Host!.ScreenToWindow(new Vector2(box.Min.X, box.Max.Y));
                var bottomRight = Host.ScreenToWindow(new Vector2(box.Max.X, box.Min.Y));
                Say(string.Create(CultureInfo.InvariantCulture,
                    $"button {topLeft.X:0} {topLeft.Y:0} {bottomRight.X:0} {bottomRight.Y:0} screen {Screen.Width} {Screen.Height}"));
                break;
            case "capture":
                Host!.CaptureNextFrame(argument);
                capturing = argument;
                break;
            case "frames":
                Say($"frames {frames}");
                break;
            case "clicks":
                Say($"clicks {ProbeUi.Clicks}");
                break;
        }
    }

    static void Say(string text)
    {
        Console.Out.WriteLine(text);
        Console.Out.Flush();
    }
}
