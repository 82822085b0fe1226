using Screens;

namespace GameWindow.Tests;

/// <summary>
/// One tour of the real game in its window at 540×960, shared by the tests that look at it: a first launch won
/// by clicks with its sound recorded, then a relaunch on the same player files. Never skipped: without a virtual
/// screen or xdotool the tour fails.
/// </summary>
public sealed class PlayedTour : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly TempFolder folder = new();

    public PlayedTour()
    {
        SoundFile = Path.Combine(folder.Path, "sound.raw");
        using var display = VirtualScreen.OpenOrStart("1920x1920x24");
        Report = Tour.Play(display.Display, Width, Height, Path.Combine(folder.Path, "pictures"), SoundFile);
    }

    public TourReport Report { get; }

    /// <summary>The first launch's sound: 32-bit float stereo at 48 kHz.</summary>
    public string SoundFile { get; }

    /// <summary>The picture of a screen or popup by its name in the tour.</summary>
    public string Picture(string name) => Report.Words("picture").Single(w => w[2] == name)[3];

    public void Dispose() => folder.Dispose();
}
