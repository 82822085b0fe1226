/*
 * Checks the text FPSCounter shows when frames are driven by hand at a fixed rate. A period lasts
 * half a second, and when a frame closes one, the frames counted in it are doubled and written to
 * the Text on the same object. Between those moments the text stays as it was.
 */
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class FPSCounterTests
{
    static Text Counter()
    {
        var counter = SceneObject.CreateUi("fps");
        var text = counter.AddComponent<Text>();
        counter.AddComponent<FPSCounter>();
        return text;
    }

    /// <summary>Frames of a 64th of a second keep the clock's sums exact, so the period ends fall between frames.</summary>
    const double Fps = 64;

    [Fact]
    public void A_steady_rate_shows_the_frames_of_each_half_second_doubled() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        run.Host.FramesPerSecond = Fps;
        var text = Counter();
        run.Frames(33);
        Assert.Equal("", text.Value);
        run.Frames(1);
        // The first period closes on the 34th frame, 34 * 2 = 68; the next one takes 32 frames and
        // gives 64.
        Assert.Equal("68 FPS", text.Value);
        run.Frames(31);
        Assert.Equal("68 FPS", text.Value);
        run.Frames(1);
        Assert.Equal("64 FPS", text.Value);
    });

    [Fact]
    public void After_a_stall_each_frame_closes_one_period_until_the_count_catches_up() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        run.Host.FramesPerSecond = Fps;
        var text = Counter();
        // 34 + 32 frames, so the stall begins right after a period has closed.
        run.Frames(66);
        // Two seconds hold four half-second periods. The stalled frame closes one and the next
        // three frames one each, with a single frame counted every time: 1 * 2 = 2.
        run.Host.Frame(2.0);
        var shown = new List<string> { text.Value };
        for (int i = 0; i < 3; i++)
        {
            run.Frames(1);
            shown.Add(text.Value);
        }
        Assert.Equal(["2 FPS", "2 FPS", "2 FPS", "2 FPS"], shown);
        run.Frames(28);
        Assert.Equal("2 FPS", text.Value);
        run.Frames(1);
        // 28 + 1 frames since the last close, doubled.
        Assert.Equal("58 FPS", text.Value);
    });

    [Fact]
    public void Without_a_text_it_counts_and_shows_nothing() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        new SceneObject("fps").AddComponent<FPSCounter>();
        run.Frames(90);
        Assert.Empty(run.Host.Problems);
    });
}
