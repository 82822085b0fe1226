using System.Numerics;
using Soak;

namespace Quorvel.Tests.GameUnits;

public class TrafficTests
{
    /// <summary>A point given in window pixels, from the top, as the game screen's point, from the bottom.</summary>
    static Vector2 WindowPixel(float x, float y) => new(x, ScreenHeight - y);

    const float ScreenHeight = 960;

    /// <summary>
    /// Level 13 at 540 × 960: two red cars come round to the top lane by the right and, close behind, a red and a
    /// blue car by the left, to lots between them; they meet nose to nose unless one gives way.
    /// </summary>
    [Fact]
    public void Cars_meeting_nose_to_nose_on_the_top_lane_take_turns() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        game.Progress(level: 12, coins: 0);
        var watch = new TrafficWatch();
        var faults = new List<string>();
        void Run(double seconds)
        {
            for (int i = 0; i < seconds * game.Host.FramesPerSecond; i++)
            {
                game.Host.Frames(1);
                faults.AddRange(watch.Check(game.Cars));
            }
        }
        // The two red cars heading down and right, one after the other; then the red and the blue car facing left.
        game.Tap(WindowPixel(335, 615));
        Run(0.5);
        game.Tap(WindowPixel(350, 585));
        Run(0.5);
        game.Tap(WindowPixel(212, 490));
        Run(0.5);
        game.Tap(WindowPixel(157, 540));
        Run(5);
        Assert.True(faults.Count == 0, $"{watch.OverlapCount} overlapping pairs; {string.Join('\n', faults)}");
        Assert.Equal(4, game.Cars.Count(car => car.IsParking || car.IsDone));
    });
}
