using Engine;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

public class LevelReloadTests
{
    /// <summary>Built again mid-boarding, the level shows only its new line, and the line's guard is open again.</summary>
    [Fact]
    public void Reloading_the_cars_replaces_the_wait_line()
    {
        Isolated.Run(() =>
        {
            using var game = TestGame.Play(Of(Car(-4, 0, Red), Car(4, 0, Blue)));
            game.Tap(game.Cars[0]).Tap(game.Cars[1]).RunUntil(() => game.Line.IsPassengerMoving, 5);
            LevelManager.Instance.ReloadCars();
            game.Run(0.1);
            var shown = SceneObject.FindAll<WaitingPassenger>();
            Assert.Equal(game.Line.WaitingPassengers, shown);
            Assert.Equal(game.Line.PassengerList.Count, game.Line.PassengerLeft);
            Assert.False(game.Line.IsPushing || game.Line.IsPassengerMoving);
        });
    }
}
