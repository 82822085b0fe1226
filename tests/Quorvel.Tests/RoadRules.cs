using Soak;

namespace Quorvel.Tests;

/// <summary>The road's rules, checked on every frame a test runs: no two cars on the road overlap, none waits long.</summary>
sealed class RoadRules(TestGame game)
{
    readonly TrafficWatch watch = new();
    readonly List<string> faults = [];

    /// <summary>The condition, checking the rules on each frame it is asked.</summary>
    public Func<bool> Watched(Func<bool> condition) => () =>
    {
        faults.AddRange(watch.Check(game.Cars));
        return condition();
    };

    /// <summary>Runs frames, checking the rules, until the condition holds or <paramref name="seconds"/> of game time have passed; whether it held.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var watched = Watched(condition);
        for (int i = 0; i < seconds * game.Host.FramesPerSecond; i++)
        {
            if (watched())
                return true;
            game.Host.Frames(1);
        }
        return watched();
    }

    public void AssertKept(string play) =>
        Assert.True(faults.Count == 0, $"{play}: {watch.OverlapCount} overlapping pairs, the longest wait {watch.LongestWait:F1} s; {faults.Count} faults, the first:\n{string.Join('\n', faults.Take(8))}");
}
