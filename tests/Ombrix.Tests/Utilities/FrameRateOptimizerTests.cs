/*
 * Checks the target frame rate that FrameRateOptimizer picks from the display's refresh rate, and
 * that it leaves the target alone when that rate comes to zero whole hertz.
 */
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class FrameRateOptimizerTests
{
    [Fact]
    public void The_display_gets_the_nearest_standard_rate_within_three_hertz() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        (double Display, int Chosen)[] cases =
        [
            (0, 60), (30, 60), (59.94, 60), (60, 60), (63.9, 60), (64, 75), (72, 75), (75, 75), (90, 90), (93, 90),
            (94, 120), (120, 120), (143, 140), (144, 144), (165, 165), (240, 240), (243, 240), (244, 60), (500, 60),
        ];
        foreach (var (display, chosen) in cases)
        {
            run.Host.RefreshRate = display;
            // Cleared before each case, so a rate left by the previous one can't pass for a fresh
            // choice.
            Application.TargetFrameRate = -1;
            FrameRateOptimizer.Optimize();
            Assert.True(chosen == Application.TargetFrameRate, $"{display} Hz chose {Application.TargetFrameRate}");
        }
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    [Fact]
    public void A_display_that_rounds_to_zero_hertz_leaves_the_rate_alone_with_an_error() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        run.Host.RefreshRate = 0.4;
        Application.TargetFrameRate = 30;
        FrameRateOptimizer.Optimize();
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.Equal(["Refresh Rate is zero, please wait a frame to get refresh rate"], run.Logged(LogLevel.Error));
    });
}
