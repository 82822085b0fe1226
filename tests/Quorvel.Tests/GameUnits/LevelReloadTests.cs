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

    /// <summary>
    /// The frame after a reload draws the new jam alone, as the first build did: the old one is gone from the
    /// picture and from the blocking rays that order the new queue.
    /// </summary>
    [Fact]
    public void The_frame_after_a_reload_draws_and_queues_as_the_first_build()
    {
        Isolated.Run(() =>
        {
            // A column whose blocking counts, doubled by a second jam in the rays, would merge its last two groups.
            using var game = TestGame.Play(Of(Car(0, -10, Red), Car(0, -6, Blue), Car(0, -2, Green), Car(0, 2, Yellow), Car(0, 6, Purple), Car(0, 10, Orange)));
            game.Run(0.5);
            int drawn = Loop.DrawList.Meshes.Count;
            var queue = game.Line.PassengerList.ToList();
            LevelManager.Instance.ReloadCars();
            game.Host.Frames(1);
            Assert.Equal(queue, game.Line.PassengerList);
            Assert.Equal(drawn, Loop.DrawList.Meshes.Count);
        });
    }
}
