using Quorvel;

namespace Quorvel.Tests.Levels;

public class SolutionTests
{
    public const int LevelCount = 100;
    const double SecondsPerTap = 20;

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, LevelCount)];

    /// <summary>
    /// Each level is won by its solution, tapped one car at a time as the last one parks; and at no frame do two
    /// cars on the road overlap, nor does any car wait long on its way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_is_won_by_tapping_its_solution(int number) => Isolated.Run(() =>
    {
        var level = Load(number);
        using var game = TestGame.Play(level);
        var road = new RoadRules(game);
        bool won = false, lost = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        GlobalStream.GamePlay.OnLose.Subscribe(() => lost = true);
        var line = game.Line;
        foreach (var index in level.solution)
        {
            var car = game.Cars[index];
            game.RunUntil(road.Watched(() => car.IsInteractable && car.Object.ActiveInHierarchy && !line.IsPushing && !line.IsPassengerMoving), SecondsPerTap);
            game.Tap(car).RunUntil(road.Watched(() => car.IsParking || car.IsDone || won || lost), SecondsPerTap);
            Assert.False(lost, $"Level {number} was lost at car {index}");
        }
        game.RunUntil(road.Watched(() => won || lost), SecondsPerTap);
        Assert.True(won, $"Level {number} was not won");
        road.AssertKept($"Level {number}");
    });

    public static LevelFile Load(int number)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Levels", $"Level_{number}.json");
        return LevelFiles.Parse(File.ReadAllText(path), path);
    }
}
