/*
 * Checks that cars face the way they move, over whole drives and in one isolated turn. The first
 * test sends five cars out by different lanes and lets HeadingWatch compare them after each frame,
 * while it records which road corners were passed. The second runs the Turn routine by itself at
 * three frame rates and compares its length, rate and end point with a true quarter circle.
 * DistanceToStep serves the first test by measuring how near a frame's movement came to a corner.
 */
using System.Numerics;
using Engine;
using Quorvel;
using Soak;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

public class HeadingTests
{
    /// <summary>
    /// A bound of 1800 frames, so that a car that gets stuck fails the test instead of hanging it.
    /// </summary>
    const int FrameLimit = 30 * 60;
    /// <summary>A frame's step may round a corner, so its chord passes within half a step of it.</summary>
    const float NearCorner = 0.5f;

    /// <summary>
    /// Out of the jam by the top, left and right lanes and by the bottom lane both ways, so that every corner is
    /// driven round; all red, so that the cars fill in the order they park and the last is tapped into a freed lot.
    /// </summary>
    static LevelFile EveryRoute => Of(
        Car(0, 5, Red),
        Car(-6, 0, Red, yaw: 270),
        Car(6, 0, Red, yaw: 90),
        Car(-3, -6, Red, yaw: 180),
        Car(4, -10, Red, yaw: 135));

    [Fact]
    public void Every_car_faces_the_way_it_drives_out_of_the_jam_round_the_road_onto_its_lot_and_out_to_the_exit() => Isolated.Run(() =>
    {
        using var game = TestGame.Play(EveryRoute);
        var cars = game.Cars;
        foreach (var car in cars.Take(4))
            game.Tap(car);
        var road = EnvironmentManager.Instance;
        var corners = new[] { road.topRightPathPoint, road.bottomRightPathPoint, road.bottomLeftPathPoint, road.topLeftPathPoint };
        var cornersPassed = new HashSet<Transform>();
        var headings = new HeadingWatch();
        var faults = headings.Check(cars);
        // The positions one frame back; with the current ones they give the step each car has just
        // made.
        var last = cars.Select(c => c.Position).ToArray();
        for (int frame = 0; frame < FrameLimit && !cars.All(c => c.IsDone); frame++)
        {
            game.Host.Frames(1);
            // The fifth car has to wait until the first has left and given up its lot.
            if (cars[0].IsDone && cars[4].IsInteractable)
                game.Tap(cars[4]);
            faults.AddRange(headings.Check(cars).Select(fault => $"frame {frame}: {fault}"));
            for (int i = 0; i < cars.Count; i++)
            {
                // The whole step is measured, not just its end, because a car can pass a corner
                // between two frames.
                cornersPassed.UnionWith(corners.Where(c => DistanceToStep(c.Position, last[i], cars[i].Position) < NearCorner));
                last[i] = cars[i].Position;
            }
        }
        Assert.True(cars.All(c => c.IsDone), "not every car left by the exit");
        Assert.True(corners.Length == cornersPassed.Count, "no car went round " + string.Join(", ", corners.Except(cornersPassed).Select(c => c.Object.Name)));
        Assert.True(faults.Count == 0, $"{faults.Count} steps off the heading, the first:\n{string.Join('\n', faults.Take(10))}");
        Assert.Empty(game.Problems);
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_turn_rounds_a_quarter_circle_of_five_metres_at_a_steady_rate_and_ends_square(double fps) => Isolated.Run(() =>
    {
        const float Speed = 2;
        using var game = TestGame.Play(Of(Car(0, 0, Red)), fps);
        var car = game.Cars[0];
        (car.maxSpeed, car.acceleration) = (Speed, 1000);
        // The acceleration is so high that one frame brings the car to full speed: even at 144
        // frames a second it allows about 6.9, above the 2 set here. The turn can then be timed at
        // constant speed.
        game.Tap(car).Host.Frames(1);
        var start = car.Position;
        var turn = car.StartRoutine(car.Turn(EnvironmentManager.Instance.topRightPathPoint));
        var yaws = new List<float> { car.Euler.Y };
        // Gives up after ten simulated seconds, well over the four or so the turn should take.
        while (turn.IsRunning && yaws.Count < 10 * fps)
        {
            game.Host.Frames(1);
            yaws.Add(car.Euler.Y);
        }
        // A quarter circle of radius 5 is 2π * 5 / 4 = 7.853982 long, so at speed 2 it takes about
        // 3.93 seconds. At 60 frames a second that is 235.6 frames, and 235 to 237 are accepted.
        float seconds = 7.853982f / Speed;
        Assert.InRange(yaws.Count - 1, seconds * fps - 1, seconds * fps + 2);
        // The last step is left out because it covers just what remains up to 90 degrees. At 60
        // frames a second the others are about 0.38 degrees each.
        var steps = yaws.Zip(yaws.Skip(1), (a, b) => b - a).SkipLast(1).ToList();
        Assert.All(steps, step => Assert.Equal(90 / seconds / (float)fps, step, 0.01f));
        Assert.Equal(90, car.Euler.Y, 0.001f);
        // Starting along Z and turning right, a quarter circle ends one radius ahead and one to
        // the side.
        Assert.True(Vector3.Distance(start + new Vector3(5, 0, 5), car.Position) < 0.3f, $"the turn ended at {car.Position - start} from its start");
    });

    static float DistanceToStep(Vector3 point, Vector3 from, Vector3 to)
    {
        var step = to - from;
        // Finds how far along the step the nearest point lies, held between its ends. For a step
        // from (0,0,0) to (2,0,0) and a point at (3,0,1), 6 / 4 = 1.5 is cut to 1 and the distance
        // is about 1.41. A car that stands still has a step of no length, and 0 avoids dividing by
        // it.
        float t = step.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(point - from, step) / step.LengthSquared(), 0, 1);
        return Vector3.Distance(point, from + step * t);
    }
}
