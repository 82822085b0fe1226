/*
 * Measures the wait line's places on the ground and on the screen. The first two tests flatten the
 * places to X and Z and check their spacing, their order and the marking under the head. The third
 * fills a level, sets the window size and compares boxes on the screen. Those boxes come from mesh
 * bounds, whose corners are taken to the world and then seen through the camera, so the helpers at
 * the end build on one another.
 */
using System.Numerics;
using Engine;
using Quorvel;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

/// <summary>How the wait line lies on the pavement: one path from its head by the lots, read at a glance.</summary>
public class WaitLineLayoutTests
{
    /// <summary>Steps along the line may differ this much from the usual one and still read as even.</summary>
    const float EvenStep = 0.2f;

    /// <summary>A place that is not a neighbour stands at least this many of its neighbours' steps away.</summary>
    const float NeighbourMargin = 1.1f;

    [Fact]
    public void The_places_run_along_one_path_from_the_head_nearest_the_lots_without_crossing_back() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        var places = game.Line.waitPoints.Select(p => new Vector2(p.Position.X, p.Position.Z)).ToList();
        // Y here holds the world's Z, and the head's must be strictly the smallest.
        Assert.All(places.Skip(1), p => Assert.True(places[0].Y < p.Y, $"the head at {places[0]} is no nearer the lots than the place at {p}"));

        // Step i runs from place i to place i + 1, so there is one step fewer than there are
        // places.
        var steps = places.Zip(places.Skip(1), Vector2.Distance).ToList();
        // The median of the steps after the first, the upper of the middle two when their number
        // is even: with 5 steps, 4 are sorted and index 2 is taken. It needs at least 3 steps, or
        // the index runs past the end.
        float usual = steps.Skip(1).Order().ElementAt(steps.Count / 2);
        for (int i = 1; i < steps.Count; i++)
            Assert.True(MathF.Abs(steps[i] / usual - 1) <= EvenStep, $"the step from place {i} to {i + 1} is {steps[i]:F2} m, the usual one {usual:F2} m");
        // The head may stand apart from the rest: with a usual step of 1 m, the first may be 0.8
        // to 2 m.
        Assert.InRange(steps[0], usual * (1 - EvenStep), usual * 2);

        for (int i = 0; i < places.Count; i++)
        {
            // The longer of the steps on either side of place i; the two ends have one neighbour,
            // and 0 fills in for the other.
            float neighbours = MathF.Max(i > 0 ? steps[i - 1] : 0, i < steps.Count ? steps[i] : 0);
            // Starts two places on, as the next place is meant to be near; earlier places were
            // compared with this one on their own turn.
            for (int j = i + 2; j < places.Count; j++)
                Assert.True(Vector2.Distance(places[i], places[j]) > neighbours * NeighbourMargin,
                    $"places {i} and {j} stand {Vector2.Distance(places[i], places[j]):F2} m apart, as near as the next in line");
        }
        // Steps next to each other share a place, so only steps at least two apart are compared.
        for (int i = 0; i < steps.Count; i++)
            for (int j = i + 2; j < steps.Count; j++)
                Assert.False(Cross(places[i], places[i + 1], places[j], places[j + 1]), $"the line crosses itself between places {i} and {j}");
    });

    [Fact]
    public void The_head_stands_on_a_marking_of_its_own() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        var places = game.Line.waitPoints.Select(p => p.Position).ToList();
        var marks = GroundMarks(game.Line.passengerParent.Parent!);
        Assert.Contains(marks, mark => Vector2.Distance(mark, Flat(places[0])) < MarkCentreTolerance);
        Assert.All(places.Skip(1), place => Assert.DoesNotContain(marks, mark => Vector2.Distance(mark, Flat(place)) < MarkCentreTolerance));
    });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    public void At_least_24_passengers_stand_in_view_and_nothing_on_the_pavement_overlaps_the_bar_or_the_lots(int width, int height) => Isolated.Run(() =>
    {
        using var game = TestGame.Play(Of([.. Enumerable.Range(0, 7).Select(i => Car(-12 + i * 4, 0, (ColorType)(i % 4), CarType.Large))]));
        Engine.Screen.Set(width, height);
        game.Run(0.1);
        // The view ends at the bar's lower edge, so a passenger behind the bar does not count.
        var view = new Box(Vector2.Zero, new Vector2(width, game.Screen.topUIElementContainer.Rect.ScreenBox.Min.Y));
        // A box equal to its own overlap with the view lies wholly inside it; a passenger cut by
        // an edge is left out.
        int inView = game.Line.WaitingPassengers.Count(p => view.Intersect(ScreenBox(p.Object)) == ScreenBox(p.Object));
        Assert.True(inView >= 24, $"{inView} passengers stand in view at {width}x{height}");

        var bar = game.Screen.topUIElementContainer.Rect.ScreenBox;
        // One box around all the lots, so the gaps between them are closed to the pavement too.
        var lots = game.Lots.Select(l => ScreenBox(l.Object)).Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        foreach (var renderer in game.Line.passengerParent.Parent!.Object.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh != null))
        {
            var box = ScreenBox(renderer);
            Assert.True(box.Intersect(bar).IsEmpty, $"{renderer.Name} reaches under the bar at {width}x{height}: {box}");
            Assert.True(box.Intersect(lots).IsEmpty, $"{renderer.Name} reaches over the lots at {width}x{height}: {box}");
        }
    });

    const float MarkCentreTolerance = 0.3f;
    const float FlatHeight = 0.2f;
    /// <summary>
    /// Both X and Z extents must stay below this, which keeps wide flat surfaces from passing as
    /// markings.
    /// </summary>
    const float MarkSize = 4;

    /// <summary>The middles of the small flat things painted or laid on the pavement, passengers aside.</summary>
    static List<Vector2> GroundMarks(Transform pavement) =>
        [.. pavement.Object.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Object.GetComponentInParent<WaitingPassenger>() == null)
            .Select(WorldBounds)
            .Where(b => b.Max.Y - b.Min.Y < FlatHeight && b.Max.X - b.Min.X < MarkSize && b.Max.Z - b.Min.Z < MarkSize)
            .Select(b => Flat((b.Min + b.Max) / 2))];

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// Mesh bounds are in the mesh's own space. Once turned, their two extreme corners may no
    /// longer be the extremes, so all eight are transformed and measured again.
    /// </summary>
    static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh!.Bounds();
        var corners = Corners(min, max).Select(renderer.Transform.TransformPoint).ToList();
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max) =>
        from x in new[] { min.X, max.X } from y in new[] { min.Y, max.Y } from z in new[] { min.Z, max.Z } select new Vector3(x, y, z);

    /// <summary>Where a renderer shows on the screen: the box around its bounds' corners seen through the camera.</summary>
    static Box ScreenBox(MeshRenderer renderer)
    {
        var (min, max) = WorldBounds(renderer);
        var points = Corners(min, max).Select(TestGame.ScreenPoint).ToList();
        return new Box(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Aggregate has no seed here, so an object without a single mesh throws instead of giving an
    /// empty box.
    /// </summary>
    static Box ScreenBox(SceneObject o) => o.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh != null).Select(ScreenBox)
        .Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>
    /// True when each segment's ends lie strictly on opposite sides of the other. For (0,0)-(2,0)
    /// and (1,-1)-(1,1) the sides are -2 and 2, then 2 and -2, so both products are -4 and they
    /// cross. Segments that only touch, or lie along one straight line, give 0 and do not count.
    /// </summary>
    static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }
}
