/*
 * Plays small jams from the first tap to a win, a loss or a parked car, and checks the rules of
 * play on the way. Most cases are run at 30, 60 and 144 frames a second, since movement and timing
 * must come out the same at each. Tests that wait for a win or a loss subscribe to the
 * GlobalStream events and run frames until a flag is set or the time limit is reached. An empty
 * game.Problems at the end shows that nothing was reported meanwhile.
 */
using System.Numerics;
using Quorvel;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

public class PuzzleTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_blocked_car_bounces_back_and_frees_its_lot(double fps) => Isolated.Run(() =>
    {
        // The red car faces along Z, straight at the blue one six units ahead.
        using var game = TestGame.Play(Of(Car(0, -4, Red), Car(0, 2, Blue)), fps);
        var start = game.Cars[0].Position;
        game.Tap(game.Cars[0]).Run(1);
        Assert.True(Vector3.Distance(start, game.Cars[0].Position) < 1e-3f);
        Assert.True(game.Cars[0].IsInteractable);
        // A tap reserves a lot before the car arrives, and a bounce must give it back or the lot
        // would stay blocked for others.
        Assert.DoesNotContain(game.Lots, lot => lot.IsWaitingForCar);
        Assert.Empty(game.Problems);
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Freed_cars_park_fill_with_their_colour_and_the_level_is_won(double fps) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(Car(-4, 0, Red), Car(4, 0, Blue)), fps);
        bool won = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        game.Tap(game.Cars[0]).Tap(game.Cars[1]).RunUntil(() => won, 20);
        Assert.Equal(0, game.Line.PassengerLeft);
        // The win comes when the line is empty, which may be before the last cars have driven off,
        // so they get more time.
        game.RunUntil(() => game.Cars.All(c => c.IsDone), 10);
        Assert.Empty(game.Problems);
    });

    /// <summary>
    /// Three frame rates times four lanes make twelve cases. Each car stands on the side it faces,
    /// so its way out is clear.
    /// </summary>
    public static TheoryData<float, float, float, double> Lanes()
    {
        var data = new TheoryData<float, float, float, double>();
        foreach (var fps in new[] { 30.0, 60.0, 144.0 })
            foreach (var (x, z, yaw) in new[] { (0f, 5f, 0f), (-5f, 0f, 270f), (5f, 0f, 90f), (0f, -5f, 180f) })
                data.Add(x, z, yaw, fps);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lanes))]
    public void A_car_leaves_the_jam_by_whichever_lane_it_faces_and_parks(float x, float z, float yaw, double fps) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(Car(x, z, Red, yaw: yaw)), fps);
        var car = game.Cars[0];
        game.Tap(car).RunUntil(() => car.IsParking || car.IsDone, 10);
        // The only car may fill and leave before the wait ends, so having driven off counts as
        // having parked.
        Assert.Contains(game.Lots, lot => lot.CurrentParkedCar == car || car.IsDone);
        Assert.Empty(game.Problems);
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void With_every_open_lot_taken_and_no_car_for_the_front_passenger_the_level_is_lost(double fps) => Isolated.Run(() =>
    {
        // Four small cars of colours the front of the line does not want fill the four open lots.
        using var game = TestGame.Play(fps: fps, level: Of(
            Car(-9, 0, Red), Car(-3, 0, Blue), Car(3, 0, Green), Car(9, 0, Yellow),
            Car(0, -8, Pink, yaw: 180)));
        bool lost = false;
        GlobalStream.GamePlay.OnLose.Subscribe(() => lost = true);
        var front = (ColorType)game.Line.PassengerList[0];
        // The five colours differ, so leaving out the front one gives exactly four cars, none of
        // which can take the passenger in front.
        foreach (var car in game.Cars.Where(c => c.colorType != front).Take(4))
            game.Tap(car).Run(0.1);
        game.RunUntil(() => lost, 20);
        Assert.True(ParkingZoneManager.Instance.CheckParkingZoneFull());
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_tunnel_releases_its_cars_one_by_one_and_empties(double fps) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of().With(Tunnel(0, 0, 0, (CarType.Small, Red), (CarType.Small, Blue), (CarType.Small, Red))), fps);
        var tunnel = LevelManager.Instance.CurrentLevelData!.Tunnels().Single();
        // Three cars in the tunnel but two waiting: the first counts as out from the start.
        Assert.Equal(2, tunnel.WaitingCount);
        for (int i = 0; i < 3; i++)
        {
            var car = tunnel.Cars[i];
            game.RunUntil(() => car.IsInteractable && car.Object.ActiveInHierarchy, 5);
            game.Tap(car).RunUntil(() => car.IsMovingToParkingLot || car.IsParking, 5);
            // Each car that drives off lets the next one out, so the count goes 1, 0, 0; Math.Max
            // keeps the last step from expecting -1.
            Assert.Equal(Math.Max(0, 3 - i - 2), tunnel.WaitingCount);
        }
        bool won = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        game.RunUntil(() => won, 20);
        Assert.Empty(game.Problems);
    });
}
