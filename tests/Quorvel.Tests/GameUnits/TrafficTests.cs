using System.Numerics;
using Soak;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

public class TrafficTests
{
    /// <summary>A point given in window pixels, from the top, as the game screen's point, from the bottom.</summary>
    static Vector2 WindowPixel(float x, float y) => new(x, ScreenHeight - y);

    const float ScreenHeight = 960;

    /// <summary>
    /// Level 13 at 540 × 960: two red cars come round to the top lane by the right and, close behind, a red and a
    /// blue car by the left, to lots between them; they meet nose to nose unless one gives way.
    /// </summary>
    [Fact]
    public void Cars_meeting_nose_to_nose_on_the_top_lane_take_turns() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        game.Progress(level: 12, coins: 0);
        var watch = new TrafficWatch();
        var faults = new List<string>();
        void Run(double seconds)
        {
            for (int i = 0; i < seconds * game.Host.FramesPerSecond; i++)
            {
                game.Host.Frames(1);
                faults.AddRange(watch.Check(game.Cars));
            }
        }
        // The two red cars heading down and right, one after the other; then the red and the blue car facing left.
        game.Tap(WindowPixel(335, 615));
        Run(0.5);
        game.Tap(WindowPixel(350, 585));
        Run(0.5);
        game.Tap(WindowPixel(212, 490));
        Run(0.5);
        game.Tap(WindowPixel(157, 540));
        Run(5);
        Assert.True(faults.Count == 0, $"{watch.OverlapCount} overlapping pairs; {string.Join('\n', faults)}");
        Assert.Equal(4, game.Cars.Count(car => car.IsParking || car.IsDone));
    });

    /// <summary>
    /// Two cars one behind the other on one way out of the jam, the one behind tapped first: the one in front,
    /// tapped a moment later, drives off first and the other follows it, whichever asked for the road first.
    /// </summary>
    [Theory]
    [InlineData(180f)]
    [InlineData(135f)]
    public void A_car_that_follows_another_out_of_the_jam_goes_after_it(float yaw) => Isolated.Run(() =>
    {
        var toward = new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180));
        var front = new Vector3(2, 0, -6);
        var behind = front - toward * 4;
        using var game = TestGame.Play(Of(Car(behind.X, behind.Z, Blue, yaw: yaw), Car(front.X, front.Z, Yellow, yaw: yaw)));
        var road = new RoadRules(game);
        game.Tap(game.Cars[0]);
        road.Until(() => false, 0.05);
        game.Tap(game.Cars[1]);
        bool parked = road.Until(() => game.Cars.All(car => car.IsParking), 10);
        road.AssertKept($"Facing {yaw}°");
        Assert.True(parked, "the two cars never both parked");
    });

    /// <summary>
    /// A stream of cars comes out of the jam and round by the bottom lane up the right lane while one more, tapped after them, waits in the jam
    /// to come out close to the top, across their way; it has waited long by the time the last of them reaches the
    /// top lane's kerb. The one in the jam cannot go before the car standing there, so it must not hold it.
    /// </summary>
    [Fact]
    public void A_car_kept_long_in_the_jam_lets_the_one_at_the_kerb_go_first() => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(
            Car(-12, -8, Blue, yaw: 135), Car(-8, -8, Yellow, yaw: 135), Car(-4, -8, Green, yaw: 135),
            Car(12.7f, 7.3f, Red, yaw: 45)));
        var road = new RoadRules(game);
        foreach (var car in game.Cars.ToList())
        {
            game.Tap(car);
            road.Until(() => false, 0.1);
        }
        bool parked = road.Until(() => game.Cars.All(car => car.IsParking || car.IsDone), 20);
        road.AssertKept("A stream up the right lane");
        Assert.True(parked, $"{game.Cars.Count(car => car.IsParking || car.IsDone)} of the cars parked");
    });

    /// <summary>
    /// Two cars one behind the other on one way out of the jam onto the right lane, below the top lane's kerb,
    /// while a full car leaving its lot holds the top lane, tapped a moment after the full car sets off or as it does.
    /// At a low frame rate the car in front runs past the lane's line before it turns onto the road; it must keep its
    /// way up the lane meanwhile, or the car behind is let on across it and the two wait for each other.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    public void A_car_that_runs_past_the_lane_before_it_turns_keeps_its_way_up_it(double delay) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(Car(-12, 9, Red), Car(12.7f, 3.5f, Red, yaw: 45), Car(9.7f, 0.5f, Red, yaw: 45)), fps: 12);
        var road = new RoadRules(game);
        var full = game.Cars[0];
        game.Tap(full);
        bool leaving = road.Until(() => full.IsMovingOutParkingLot, 20);
        road.Until(() => false, delay);
        game.Tap(game.Cars[1]);
        road.Until(() => false, 0.1);
        game.Tap(game.Cars[2]);
        bool parked = road.Until(() => game.Cars[1].IsParking && game.Cars[2].IsParking, 15);
        road.AssertKept("Past the right lane's line");
        Assert.True(leaving && parked, $"the full car left: {leaving}; the two cars parked: {parked}");
    });

    /// <summary>
    /// A car in the jam whose way leads straight into its lot crosses the top lane on the way, while another comes
    /// along the top lane from the right to a lot further left, close enough that they meet at the crossing: one of
    /// them must wait for the other to pass, not both for each other. <paramref name="at"/> is where the car along
    /// the top lane is when the other is tapped, and <paramref name="further"/> how much further up its way that one starts.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(6f, 1.5f)]
    public void A_car_that_drives_from_the_jam_straight_into_its_lot_crosses_the_top_lane_in_turn(float at, float further) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of(Car(12.7f, 7.3f, Blue, yaw: 45), Car(-12 + further, 7.95f + further, Red, yaw: 45)));
        var road = new RoadRules(game);
        var along = game.Cars[0];
        game.Tap(along);
        bool near = road.Until(() => along.IsMovingToParkingLot && along.Position.Z > 14 && along.Position.X < at, 10);
        game.Tap(game.Cars[1]);
        bool parked = road.Until(() => game.Cars.All(car => car.IsParking), 10);
        road.AssertKept("Across the top lane");
        Assert.True(near && parked, $"the car along the top lane came near: {near}; both parked: {parked}");
    });
}
