using Quorvel;

namespace Quorvel.Tests.Levels;

public class HastyPlayTests
{
    const double SecondsPerTap = 20;
    /// <summary>Every level's solution is watched in <see cref="SolutionTests"/>; in haste, every fourth level is enough to keep the road busy in every kind of jam.</summary>
    const int EveryNthLevel = 4;

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, SolutionTests.LevelCount).Where(number => (number - 1) % EveryNthLevel == 0)];

    /// <summary>
    /// The solution's cars tapped as fast as a hasty player can, each as soon as it may go and a lot is free, so
    /// that the road is as busy as it gets: cars still never overlap nor wait long, and every car sent on its way
    /// gets there. Whether the level is won then depends on the order the cars arrive in, so that is not asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Cars_tapped_in_haste_never_overlap_nor_wait_long(int number) => Isolated.Run(() =>
    {
        var level = SolutionTests.Load(number);
        using var game = TestGame.Play(level);
        var road = new RoadRules(game);
        bool over = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => over = true);
        GlobalStream.GamePlay.OnLose.Subscribe(() => over = true);
        foreach (var index in level.solution)
        {
            // Cars that arrive out of order can leave the next one blocked for good, as a hasty player may; that
            // ends the taps, not the test.
            var car = game.Cars[index];
            if (!road.Until(() => over || (car.IsInteractable && car.Object.ActiveInHierarchy &&
                ParkingZoneManager.Instance.GetAvailableParkingLot() != null), SecondsPerTap) || over)
                break;
            game.Tap(car);
        }
        Assert.True(road.Until(() => over || game.Cars.All(c => c.TargetLot == null || c.IsParking || c.IsDone), SecondsPerTap),
            $"Level {number}: cars still on their way {SecondsPerTap} s after the last tap");
        road.AssertKept($"Level {number}");
    });
}
