using Quorvel;

namespace Quorvel.Tests.Levels;

public class SolutionTests
{
    const int LevelCount = 100;
    const double SecondsPerTap = 20;

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, LevelCount)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_is_won_by_tapping_its_solution(int number) => Isolated.Run(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Levels", $"Level_{number}.json");
        var level = LevelFiles.Parse(File.ReadAllText(path), path);
        using var game = TestGame.Play(level);
        bool won = false, lost = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        GlobalStream.GamePlay.OnLose.Subscribe(() => lost = true);
        var line = game.Line;
        foreach (var index in level.solution)
        {
            var car = game.Cars[index];
            game.RunUntil(() => car.IsInteractable && car.Object.ActiveInHierarchy && !line.IsPushing && !line.IsPassengerMoving, SecondsPerTap);
            game.Tap(car).RunUntil(() => car.IsParking || car.IsDone || won || lost, SecondsPerTap);
            Assert.False(lost, $"Level {number} was lost at car {index}");
        }
        game.RunUntil(() => won || lost, SecondsPerTap);
        Assert.True(won, $"Level {number} was not won");
    });
}
