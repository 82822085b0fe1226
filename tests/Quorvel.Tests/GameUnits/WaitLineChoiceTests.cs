/*
 * Asks for a sort while the wait line is still moving up, then checks that the line ends up full
 * and visible and that the level can still be won.
 */
using Quorvel;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

public class WaitLineChoiceTests
{
    [Fact]
    public void A_sort_asked_for_while_the_line_moves_up_runs_when_the_move_up_ends() => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(Car(-4, 0, Red), Car(4, 0, Blue, CarType.Medium)));
        var line = game.Line;
        var front = (ColorType)line.PassengerList[0];
        game.Tap(game.Cars.First(c => c.colorType == front)).RunUntil(() => line.IsPushing, 10);
        line.SortWaitingLine(ParkingZoneManager.Instance.ParkingCars);
        game.RunUntil(() => !line.IsPushing, 2);
        // Near a level's end fewer passengers than places may be left, so the smaller number is
        // expected.
        int expected = Math.Min(line.waitPoints.Count, line.PassengerLeft);
        Assert.Equal(expected, line.WaitingPassengers.Count);
        Assert.All(line.WaitingPassengers, p => Assert.True(p.Object.ActiveInHierarchy));
        bool won = false;
        // Subscribed before the last tap, so the win cannot come unseen.
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        game.Tap(game.Cars.First(c => c.colorType != front)).RunUntil(() => won, 20);
    });
}
