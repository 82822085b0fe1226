using Soak;

namespace Quorvel.Tests.Endurance;

public class SoakTests
{
    /// <summary>Four minutes of game time over three launches on one data folder; a broken rule fails with its trail.</summary>
    [Fact]
    public void The_seeded_random_player_breaks_no_rule()
    {
        var result = SoakRun.Play(seed: 7, gameSeconds: 240, launchSeconds: 90);
        Assert.True(result.Passed, result.Failure);
        Assert.True(result.Levels > 3, $"the player loaded only {result.Levels} levels");
    }
}
