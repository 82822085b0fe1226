/*
 * Plays five level files from the HandMade folder beside the test binaries, tapping each file's
 * own solution through LevelPlayer and requiring both a win and an empty list of problems.
 */
using Quorvel;

namespace Quorvel.Tests.Levels;

public class HandMadeLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_hand_made_level_is_won_by_tapping_its_solution(int number) => Isolated.Run(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "HandMade", $"Level_{number}.json");
        var level = LevelFiles.Parse(File.ReadAllText(path), path);
        using var game = TestGame.Play(level);
        Assert.True(LevelPlayer.PlaySolution(game, level.solution), $"Level {number} is not won by its solution");
        Assert.Empty(game.Problems);
    });
}
