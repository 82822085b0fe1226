using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// Right of way on the road. Every car under way asks before each step how far it may go. It never steps so
/// close to another car that their footprints, with a gap ahead, would touch. Each car on the road also claims
/// the strip it will sweep on its way, from where it is to its lot or to the exit, and the cars stand in one
/// order of right of way: the order they were sent in, except that a car standing in another's claim comes
/// before it, since that car cannot pass until it has gone. A car keeps out of the claim of every car before
/// it, and waits outside such a stretch rather than in it; a car already in a claim drives on to clear it. The
/// first car in the order is held by no one, so two cars never wait for each other. A car out of the jam joins
/// these rules as soon as it would reach the road; in the jam it only follows a car ahead on its own way out,
/// and meets everything else as it always has.
/// </summary>
public sealed class RoadTraffic : Singleton<RoadTraffic>
{
    /// <summary>The gap a car keeps ahead of it.</summary>
    const float Gap = 0.6f;
    /// <summary>A claim is this much wider than the car on each side.</summary>
    const float ClaimSide = 0.2f;
    /// <summary>How finely a shortened step is found.</summary>
    const int StepHalvings = 6;

    readonly HashSet<CarController> underWay = [];
    readonly Dictionary<CarController, (List<CarBox> Claim, float Rank)> onRoad = [];
    (int Frame, float PhysicsTime) ranked = (-1, -1);
    int sent;

    /// <summary>Takes <paramref name="car"/> into the traffic when it is sent on its way; the number orders the cars.</summary>
    public int Join(CarController car)
    {
        underWay.Add(car);
        return ++sent;
    }

    /// <summary>Forgets a car that has parked, bounced back or left.</summary>
    public void Leave(CarController car) => underWay.Remove(car);

    /// <summary>How much of <paramref name="step"/> along its heading <paramref name="car"/> may drive now.</summary>
    public float Allow(CarController car, Vector3 heading, float step)
    {
        Rank();
        var others = underWay.Where(other => other != car && other.Object.ActiveInHierarchy && !other.IsDone)
            .Select(other => (Car: other, Box: CarBox.Of(other))).ToList();
        bool inJam = car.IsDrivingStraight && !ReachesRoad(CarBox.At(car, car.Position + heading * step, heading, Gap));
        float rank = onRoad.TryGetValue(car, out var own) ? own.Rank : car.TrafficOrder;
        var here = CarBox.Of(car);
        var turn = Turn(car);
        bool Free(float distance)
        {
            var to = car.Position + heading * distance;
            var ahead = Ahead(car, to, heading);
            bool turns = turn is { } t && Vector3.Distance(car.Position, t.At) <= distance + ArrivalDistance;
            var turned = turns ? Ahead(car, to, turn!.Value.Heading) : ahead;
            foreach (var (other, box) in others)
            {
                if (inJam)
                {
                    // A car that has slowed ahead on the same way out, to join the road, is followed, not run
                    // into; one that comes the other way is met, and both bounce as in any jam.
                    if (other.IsDrivingStraight && Vector3.Dot(other.Transform.Forward, heading) > 0 && ahead.Overlaps(box))
                        return false;
                    continue;
                }
                if (InFront(ahead, box, heading) || (turns && InFront(turned, box, turn!.Value.Heading)))
                    return false;
                if (onRoad.TryGetValue(other, out var before) && before.Rank < rank &&
                    !Inside(here, before.Claim) && Inside(ahead, before.Claim))
                    return false;
            }
            return true;
        }
        if (Free(step))
            return step;
        float low = 0, high = step;
        for (int i = 0; i < StepHalvings; i++)
        {
            float middle = (low + high) / 2;
            if (Free(middle))
                low = middle;
            else
                high = middle;
        }
        return Free(low) ? low : 0;
    }

    /// <summary>
    /// Takes the claims of the cars on the road, once for each step of the clock, and puts them in order: by the
    /// order they were sent in, then each car standing in another's claim moved up before that car.
    /// </summary>
    void Rank()
    {
        var now = (Clock.FrameCount, Clock.PhysicsTime);
        if (now == ranked)
            return;
        ranked = now;
        onRoad.Clear();
        foreach (var car in underWay.Where(c => c.Object.ActiveInHierarchy && !c.IsDone && IsOnRoad(c)))
            onRoad[car] = (Claim(car), car.TrafficOrder);
        var boxes = onRoad.Keys.ToDictionary(car => car, car => CarBox.Of(car));
        for (int pass = 0; pass < onRoad.Count; pass++)
        {
            bool moved = false;
            foreach (var car in onRoad.Keys.ToList())
                foreach (var (other, (claim, rank)) in onRoad)
                    if (other != car && onRoad[car].Rank >= rank && Inside(boxes[car], claim))
                    {
                        onRoad[car] = onRoad[car] with { Rank = rank - 0.5f };
                        moved = true;
                    }
            if (!moved)
                break;
        }
    }

    /// <summary>A car on the road, or leaving its lot, or out of the jam and reaching the road.</summary>
    static bool IsOnRoad(CarController car) =>
        car.IsMovingToParkingLot || car.IsMovingOutParkingLot || (car.IsDrivingStraight && ReachesRoad(CarBox.At(car, car.Position, car.Transform.Forward, Gap)));

    /// <summary>A car is only held by one ahead of it: it may always draw away from one it has come too close to.</summary>
    static bool InFront(CarBox ahead, CarBox other, Vector3 heading) =>
        ahead.Overlaps(other) && Vector2.Dot(other.Centre - ahead.Centre + ahead.Axis * (Gap / 2), new Vector2(heading.X, heading.Z)) > 0;

    /// <summary>
    /// The point where the car turns next, onto the road or at its waypoint, and the way it will face from there:
    /// a car swings round there at once, so its footprint must fit facing the new way before it gets there.
    /// </summary>
    static (Vector3 At, Vector3 Heading)? Turn(CarController car)
    {
        var way = Way(car).Take(2).ToList();
        if (way.Count < 2)
            return null;
        var next = way[1] - way[0];
        return next.LengthSquared() > 1e-6f ? (way[0], Vector3.Normalize(next)) : null;
    }

    const float ArrivalDistance = 0.01f;

    /// <summary>The footprint at <paramref name="position"/> with the gap ahead of it.</summary>
    static CarBox Ahead(CarController car, Vector3 position, Vector3 heading)
    {
        var box = CarBox.At(car, position, heading);
        return box with { Centre = box.Centre + box.Axis * (Gap / 2), HalfLength = box.HalfLength + Gap / 2 };
    }

    static bool Inside(CarBox box, List<CarBox> claim) => claim.Any(box.Overlaps);

    /// <summary>Whether the footprint reaches past the kerbs that hold the jam in.</summary>
    static bool ReachesRoad(CarBox box)
    {
        var road = EnvironmentManager.Instance;
        var side = new Vector2(box.Axis.Y, -box.Axis.X);
        float reachX = MathF.Abs(box.Axis.X) * box.HalfLength + MathF.Abs(side.X) * box.HalfWidth;
        float reachZ = MathF.Abs(box.Axis.Y) * box.HalfLength + MathF.Abs(side.Y) * box.HalfWidth;
        return box.Centre.X + reachX > road.rightRoad.Position.X - Playfield.KerbInset ||
               box.Centre.X - reachX < road.leftRoad.Position.X + Playfield.KerbInset ||
               box.Centre.Y + reachZ > road.topRoad.Position.Z - Playfield.KerbInset ||
               box.Centre.Y - reachZ < road.bottomRoad.Position.Z + Playfield.KerbInset;
    }

    /// <summary>The strip the car sweeps from where it is to the end of its way: its lot, or the exit.</summary>
    static List<CarBox> Claim(CarController car)
    {
        var claim = new List<CarBox>();
        var from = car.Position;
        foreach (var point in Way(car))
        {
            claim.Add(CarBox.Swept(car, from, point, ClaimSide, Gap));
            from = point;
        }
        if (claim.Count == 0)
            return [CarBox.Of(car)];
        // Nothing behind the car is claimed: a car keeping its gap behind it stays out of its claim.
        var first = claim[0];
        claim[0] = first with { Centre = first.Centre + first.Axis * (Gap / 2), HalfLength = first.HalfLength - Gap / 2 };
        return claim;
    }

    /// <summary>The points the car has still to reach, in order.</summary>
    static IEnumerable<Vector3> Way(CarController car)
    {
        var lot = car.TargetLot;
        if (lot == null)
            yield break;
        var road = EnvironmentManager.Instance;
        Transform? point;
        if (car.IsDrivingStraight)
        {
            var joins = JoiningPoint(car);
            yield return joins;
            point = road.NextRoadPoint(joins, car.Euler.Y, lot);
        }
        else
        {
            point = car.DrivingTo ?? (car.IsMovingOutParkingLot ? lot.EntryPoint : null);
        }
        for (int i = 0; point != null && i < MaxWaypoints; i++)
        {
            yield return point.Position;
            point = Next(point, lot, car.IsMovingOutParkingLot);
        }
    }

    const int MaxWaypoints = 6;

    /// <summary>The waypoint after <paramref name="point"/> on the way to the lot or, leaving, to the exit.</summary>
    static Transform? Next(Transform point, ParkingLot lot, bool leaving)
    {
        var road = EnvironmentManager.Instance;
        if (leaving)
            return point == lot.Transform ? lot.EntryPoint : point == lot.EntryPoint ? road.exitPathPoint : null;
        if (point == lot.EntryPoint)
            return lot.Transform;
        if (point == road.topRightPathPoint || point == road.topLeftPathPoint)
            return lot.EntryPoint;
        if (point == road.bottomRightPathPoint)
            return road.topRightPathPoint;
        if (point == road.bottomLeftPathPoint)
            return road.topLeftPathPoint;
        return null;
    }

    /// <summary>Where a car driving straight out of the jam reaches a lane and turns onto the road.</summary>
    static Vector3 JoiningPoint(CarController car)
    {
        var road = EnvironmentManager.Instance;
        var p = car.Position;
        var f = car.Transform.Forward;
        float distance = float.MaxValue;
        void Line(float along, float from, float to)
        {
            if (MathF.Abs(along) > 1e-5f && (to - from) / along is var d && d >= 0)
                distance = MathF.Min(distance, d);
        }
        Line(f.X, p.X, f.X > 0 ? road.rightRoad.Position.X : road.leftRoad.Position.X);
        Line(f.Z, p.Z, f.Z > 0 ? road.topRoad.Position.Z : road.bottomRoad.Position.Z);
        return distance == float.MaxValue ? p : p + f * distance;
    }
}
