using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// Right of way on the road. A car asks for the road when it is sent on its way, to its lot or from its lot to
/// the exit, for the stretches of lane it will drive (<see cref="RoadStretch"/>), in two parts: its approach, along
/// the bottom lane and up a side lane to the top lane's kerb, and the rest, along the top lane to its lot or the
/// exit. It is let onto each part once none of the cars let on and none that asked before it and still waits needs
/// a stretch that conflicts with its own; until then it waits off the road, in the jam short of the kerb or on its
/// lot, or at the head of its side lane short of the top lane. The cars out on an approach go onto the top lane
/// before the others, since they stand in the way of others, and those up one side lane in the order they stand,
/// unless one off the road has waited long and needs none of the ground they stand on; each asks for it only as it
/// nears the top, so that it does not hold the lane before it needs it. So the cars let on never
/// want the same ground at once, except one behind another the same way, and a car let on only keeps its gap to a
/// car ahead of it; no two cars ever wait for each other. In the jam a car follows one ahead on its own way out
/// and meets everything else as it always has.
/// </summary>
public sealed class RoadTraffic : Singleton<RoadTraffic>
{
    /// <summary>The gap a car keeps ahead of it.</summary>
    const float Gap = 0.6f;
    /// <summary>How finely a shortened step is found.</summary>
    const int StepHalvings = 6;
    const float ArrivalDistance = 0.01f;
    const int MaxWaypoints = 6;
    /// <summary>A car on its approach asks for the top lane this far short of where it would wait for it: soon enough not to slow, late enough not to hold the lane before it needs it.</summary>
    const float TopAskDistance = 10;
    /// <summary>A car that has waited off the road this long goes onto the top lane before those out on an approach, so that a stream of them cannot keep it waiting.</summary>
    const float OffRoadPatience = 2;
    /// <summary>How much sooner than the car behind it a car ahead on one way out of the jam takes its turn.</summary>
    const double AheadTurn = 1e-3;
    /// <summary>A car this close to where it waits for the top lane stands there, at the end of its approach.</summary>
    const float AtStop = 1e-3f;

    readonly Dictionary<CarController, Pass> passes = [];
    (int Frame, float PhysicsTime) settled = (-1, -1);
    int asked;

    /// <summary>Takes <paramref name="car"/> into the traffic when it is sent on its way, to its lot or from it.</summary>
    public void Join(CarController car) => passes[car] = new Pass(++asked);

    /// <summary>Forgets a car that has parked, bounced back or left.</summary>
    public void Leave(CarController car) => passes.Remove(car);

    /// <summary>Whether <paramref name="car"/> has been let onto the road all the way to its lot or the exit.</summary>
    public bool IsLetOn(CarController car)
    {
        Settle();
        return passes.TryGetValue(car, out var pass) && pass.Top;
    }

    /// <summary>How far <paramref name="car"/> has been let on, for a message that explains a wait.</summary>
    public string Describe(CarController car)
    {
        Settle();
        if (!passes.TryGetValue(car, out var pass))
            return "not in the traffic";
        var route = RouteOf(car);
        return $"asked {pass.Order}, " + (pass.Top ? "let on all the way" : pass.OnApproach ? "let along its approach" : pass.Approach ? "let on to the top lane's kerb" : "waiting to be let on") +
            $"; approach [{string.Join(", ", route.Approach.Select(Show))}], top [{string.Join(", ", route.Top.Select(Show))}]";
        static string Show(RoadStretch s) => $"{s.Lane.Object.Name} {s.From:F2} to {s.To:F2}{(s.Joins ? " joining" : "")}";
    }

    /// <summary>How much of <paramref name="step"/> along its heading <paramref name="car"/> may drive now.</summary>
    public float Allow(CarController car, Vector3 heading, float step)
    {
        Settle();
        var pass = passes.GetValueOrDefault(car);
        bool top = pass == null || pass.Top;
        bool onApproach = pass is { Approach: true, OnApproach: true };
        if (!top && !onApproach && !car.IsDrivingStraight)
            return 0;
        var others = passes.Keys.Where(other => other != car).Select(other => (Car: other, Box: CarBox.Of(other))).ToList();
        var turn = Turn(car);
        bool Free(float distance)
        {
            var to = car.Position + heading * distance;
            var grown = CarBox.At(car, to, heading, Gap);
            bool inJam = car.IsDrivingStraight && !ReachesRoad(grown);
            if (!top && (onApproach ? PassesTopKerb(grown) : !inJam))
                return false;
            // A car keeps its gap ahead only as far as where it swings round, since it never drives on beyond;
            // from there it keeps it the way it will face.
            float beforeTurn = turn is { } t ? Vector3.Distance(car.Position, t.At) - distance : float.MaxValue;
            bool turns = beforeTurn <= ArrivalDistance;
            var ahead = Ahead(car, to, heading, Math.Clamp(beforeTurn, 0, Gap));
            var turned = turns ? Ahead(car, to, turn!.Value.Heading, Gap) : ahead;
            foreach (var (other, box) in others)
            {
                if (inJam)
                {
                    // A car ahead on the same way out is followed, not run into; one that comes the other way is
                    // met, and both bounce as in any jam.
                    if (other.IsDrivingStraight && Vector3.Dot(other.Transform.Forward, heading) > 0 && ahead.Overlaps(box))
                        return false;
                    continue;
                }
                if (InFront(ahead, box, to, heading) || (turns && InFront(turned, box, to, turn!.Value.Heading)))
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
    /// Lets cars on, once for each step of the clock: first along their approach, in the order they asked; then
    /// onto the top lane, in the order of <see cref="TopQueue"/>.
    /// </summary>
    void Settle()
    {
        var now = (Clock.FrameCount, Clock.PhysicsTime);
        if (now == settled)
            return;
        settled = now;
        foreach (var gone in passes.Keys.Where(car => car.Object.IsDestroyed || !car.Object.ActiveInHierarchy || car.IsDone).ToList())
            Leave(gone);
        var routes = passes.Keys.ToDictionary(car => car, RouteOf);
        var turn = TurnsOutOfTheJam();
        var taken = new List<(CarController Car, List<RoadStretch> Way)>();
        foreach (var (car, pass) in passes)
        {
            if (pass.Approach)
                taken.Add((car, routes[car].Approach));
            if (pass.Top)
                taken.Add((car, routes[car].Top));
        }
        // A car is not let along its approach across the way of one that asked before it and waits for the top
        // lane, or the cars coming up a side lane could keep that one waiting for good.
        var waiting = passes.Where(p => p.Value is { Approach: true, Top: false }).Select(p => (Order: turn[p.Key], Way: routes[p.Key].Top)).ToList();
        foreach (var car in passes.Where(p => !p.Value.Approach).OrderBy(p => turn[p.Key]).Select(p => p.Key))
        {
            var pass = passes[car];
            var approach = routes[car].Approach;
            if (taken.Any(other => Conflict(other.Way, approach)) || waiting.Any(other => other.Order < turn[car] && Conflict(other.Way, approach)))
            {
                waiting.Add((turn[car], approach));
                continue;
            }
            taken.Add((car, approach));
            pass.Approach = true;
            pass.OnApproach = approach.Count > 0;
            pass.ReadySince = Clock.Time;
        }
        var held = new List<List<RoadStretch>>();
        var heldSides = new HashSet<Transform>();
        foreach (var car in TopQueue(routes, turn))
        {
            var route = routes[car];
            var pass = passes[car];
            // A car that waits for one standing in its way, up its side lane or on its lot, is waiting for that
            // car to go on, so it must not hold it up in turn.
            // So must one whose way onto the top lane crosses the approach of a car that still waits for it.
            bool behind = (pass.OnApproach && route.Side != null && heldSides.Contains(route.Side)) || LotStillHeld(car) ||
                          taken.Any(other => other.Car != car && !passes[other.Car].Top && Conflict(other.Way, route.Top));
            // A car's own approach ends where its way onto the top lane begins.
            if (!behind && !taken.Any(other => other.Car != car && Conflict(other.Way, route.Top)) && !held.Any(other => Conflict(other, route.Top)))
            {
                pass.Top = true;
                taken.Add((car, route.Top));
                continue;
            }
            if (!behind)
                held.Add(route.Top);
            if (pass.OnApproach && route.Side != null)
                heldSides.Add(route.Side);
        }
    }

    /// <summary>
    /// The turn of each car in the traffic, by when it asked, except that a car ahead of others on their way out
    /// of the jam takes the earliest turn among them, since they cannot leave before it. One of those behind that
    /// has been let on further than the car ahead, while it still stands in the jam, is let off the road again:
    /// it could not use the road until the car ahead had, and that one must not wait for it.
    /// </summary>
    Dictionary<CarController, double> TurnsOutOfTheJam()
    {
        var turn = passes.ToDictionary(p => p.Key, p => (double)p.Value.Order);
        foreach (var (car, pass) in passes)
        {
            int place = 0;
            bool inJam = !ReachesRoad(CarBox.Of(car));
            for (var ahead = CarAheadInTheJam(car); ahead != null; ahead = CarAheadInTheJam(ahead))
            {
                // Just before the one behind it.
                turn[ahead] = Math.Min(turn[ahead], pass.Order - ++place * AheadTurn);
                var leader = passes[ahead];
                if (inJam && ((pass.Top && !leader.Top) || (pass.Approach && !leader.Approach)))
                    pass.Approach = pass.OnApproach = pass.Top = false;
            }
        }
        return turn;
    }

    /// <summary>The nearest car in the traffic that <paramref name="car"/>, on its way out of the jam, would follow out of it, if any.</summary>
    CarController? CarAheadInTheJam(CarController car)
    {
        if (!car.IsDrivingStraight)
            return null;
        var heading = car.Transform.Forward;
        var way = CarBox.Swept(car, car.Position, JoiningPoint(car), 0, Gap);
        return passes.Keys
            .Where(other => other != car && other.IsDrivingStraight && Vector3.Dot(other.Transform.Forward, heading) > 0 &&
                            Vector3.Dot(other.Position - car.Position, heading) > 0 && way.Overlaps(CarBox.Of(other)))
            .MinBy(other => Vector3.Dot(other.Position - car.Position, heading));
    }

    /// <summary>Whether the full car that leaves the lot <paramref name="car"/> is going to has yet to be let on.</summary>
    bool LotStillHeld(CarController car) =>
        !car.IsMovingOutParkingLot && passes.Any(p => p.Key != car && p.Key.IsMovingOutParkingLot && p.Key.TargetLot == car.TargetLot && !p.Value.Top);

    /// <summary>
    /// The cars waiting for the top lane, in the order they are let onto it. First those off the road, in the jam
    /// or on their lots, that have waited long. Then those out on an approach, once they near its end, since each
    /// stands in the way of others: in the order they asked, except that the cars up one side lane take their turns
    /// in the order they stand, nearest the top first, since each holds up those behind it. Then the other cars off
    /// the road, in the order they asked.
    /// </summary>
    List<CarController> TopQueue(Dictionary<CarController, Route> routes, Dictionary<CarController, double> turn)
    {
        var ready = passes.Where(p => p.Value.Approach && !p.Value.Top).OrderBy(p => turn[p.Key]).Select(p => p.Key).ToList();
        var onRoad = ready.Where(car => passes[car].OnApproach && Left(routes[car]) <= TopAskDistance).ToList();
        foreach (var side in onRoad.GroupBy(car => routes[car].Side).ToList())
        {
            var slots = side.Select(car => onRoad.IndexOf(car)).Order().ToList();
            var standing = side.OrderBy(car => Left(routes[car])).ToList();
            for (int i = 0; i < slots.Count; i++)
                onRoad[slots[i]] = standing[i];
        }
        var offRoad = ready.Where(car => !passes[car].OnApproach).ToList();
        var overdue = offRoad.Where(car => Clock.Time - passes[car].ReadySince > OffRoadPatience).ToList();
        return [.. overdue, .. onRoad, .. offRoad.Except(overdue)];
    }

    /// <summary>How far the car has still to drive along its approach.</summary>
    static float Left(Route route) => route.Approach.Sum(stretch => stretch.Length);

    static bool Conflict(List<RoadStretch> a, List<RoadStretch> b) => a.Any(x => b.Any(x.Conflicts));

    /// <summary>A car is only held by one ahead of it: it may always draw away from one it has come too close to.</summary>
    static bool InFront(CarBox ahead, CarBox other, Vector3 at, Vector3 heading) =>
        ahead.Overlaps(other) && Vector2.Dot(other.Centre - new Vector2(at.X, at.Z), new Vector2(heading.X, heading.Z)) > 0;

    /// <summary>
    /// The point where the car turns next, onto the road or at its waypoint, and the way it will face from there:
    /// a car swings round there at once, so its footprint must fit facing the new way before it gets there.
    /// </summary>
    static (Vector3 At, Vector3 Heading)? Turn(CarController car)
    {
        var way = Way(car).Take(2).ToList();
        if (way.Count < 2)
            return null;
        var next = way[1].At - way[0].At;
        return next.LengthSquared() > 1e-6f ? (way[0].At, Vector3.Normalize(next)) : null;
    }

    /// <summary>The footprint at <paramref name="position"/> with <paramref name="gap"/> ahead of it.</summary>
    static CarBox Ahead(CarController car, Vector3 position, Vector3 heading, float gap)
    {
        var box = CarBox.At(car, position, heading);
        return box with { Centre = box.Centre + box.Axis * (gap / 2), HalfLength = box.HalfLength + gap / 2 };
    }

    /// <summary>Whether the footprint reaches past the kerbs that hold the jam in.</summary>
    static bool ReachesRoad(CarBox box)
    {
        var road = EnvironmentManager.Instance;
        var (reachX, reachZ) = Extent(box);
        return box.Centre.X + reachX > road.rightRoad.Position.X - Playfield.KerbInset ||
               box.Centre.X - reachX < road.leftRoad.Position.X + Playfield.KerbInset ||
               box.Centre.Y + reachZ > TopKerbZ ||
               box.Centre.Y - reachZ < road.bottomRoad.Position.Z + Playfield.KerbInset;
    }

    /// <summary>Whether the footprint reaches past the line of the top lane's kerb, onto the top lane.</summary>
    static bool PassesTopKerb(CarBox box) => box.Centre.Y + Extent(box).Z > TopKerbZ;

    static float TopKerbZ => EnvironmentManager.Instance.topRoad.Position.Z - Playfield.KerbInset;

    /// <summary>How far the footprint reaches from its centre along x and along z.</summary>
    static (float X, float Z) Extent(CarBox box)
    {
        var side = new Vector2(box.Axis.Y, -box.Axis.X);
        return (MathF.Abs(box.Axis.X) * box.HalfLength + MathF.Abs(side.X) * box.HalfWidth,
                MathF.Abs(box.Axis.Y) * box.HalfLength + MathF.Abs(side.Y) * box.HalfWidth);
    }

    /// <summary>
    /// The stretches of lane the car has still to drive, from where it is to its lot or to the exit, as its approach
    /// (the bottom lane and its side lane up to where it waits for the top lane) and the rest; and its side lane.
    /// </summary>
    static Route RouteOf(CarController car)
    {
        var road = EnvironmentManager.Instance;
        var route = new Route([], [], null);
        float halfLength = CarBox.Of(car).HalfLength;
        float reach = halfLength + Gap / 2;
        float stop = TopKerbZ - Gap - halfLength;
        var from = car.Position;
        bool joins = false;
        Transform? source = null;
        foreach (var (at, point) in Way(car))
        {
            // The way out of the jam leads onto the lane it meets, where the car joins from no lane.
            var lane = point != null ? Leg(point, car.TargetLot!, car.IsMovingOutParkingLot).Lane : null;
            if (lane == road.bottomRoad)
            {
                route.Approach.Add(new RoadStretch(lane, from.X, at.X, joins, source, reach));
            }
            else if (lane == road.leftRoad || lane == road.rightRoad)
            {
                route = route with { Side = lane };
                if (from.Z <= stop + AtStop)
                {
                    route.Approach.Add(new RoadStretch(lane, from.Z, stop, joins, source, reach));
                    route.Top.Add(new RoadStretch(lane, stop, at.Z, false, null, reach));
                }
                else
                {
                    route.Top.Add(new RoadStretch(lane, from.Z, at.Z, joins, source, reach));
                }
            }
            else if (lane != null)
            {
                bool alongX = lane == road.topRoad;
                route.Top.Add(new RoadStretch(lane, alongX ? from.X : from.Z, alongX ? at.X : at.Z, joins, source, reach));
            }
            source = lane;
            from = at;
            joins = true;
        }
        return route;
    }

    /// <summary>The points the car has still to reach, in order; the road's waypoints name their marker.</summary>
    static IEnumerable<(Vector3 At, Transform? Point)> Way(CarController car)
    {
        var lot = car.TargetLot;
        if (lot == null)
            yield break;
        var road = EnvironmentManager.Instance;
        Transform? point;
        if (car.IsDrivingStraight)
        {
            var joins = JoiningPoint(car);
            yield return (joins, null);
            point = road.NextRoadPoint(joins, car.Euler.Y, lot);
        }
        else
        {
            point = car.DrivingTo ?? (car.IsMovingOutParkingLot ? lot.EntryPoint : road.NextRoadPoint(car.Position, car.Euler.Y, lot));
        }
        for (int i = 0; point != null && i < MaxWaypoints; i++)
        {
            yield return (point.Position, point);
            point = Leg(point, lot, car.IsMovingOutParkingLot).Next;
        }
    }

    /// <summary>
    /// The road's route graph: the lane a car drives along to reach <paramref name="point"/>, one of the road's four
    /// or a lot's own strip, and the waypoint after it on the way to the lot or, leaving, to the exit.
    /// </summary>
    static (Transform? Lane, Transform? Next) Leg(Transform point, ParkingLot lot, bool leaving)
    {
        var road = EnvironmentManager.Instance;
        if (point == lot.Transform)
            return (lot.Transform, leaving ? lot.EntryPoint : null);
        if (point == lot.EntryPoint)
            return leaving ? (lot.Transform, road.exitPathPoint) : (road.topRoad, lot.Transform);
        if (point == road.exitPathPoint)
            return (road.topRoad, null);
        if (leaving)
            return (null, null);
        if (point == road.topLeftPathPoint)
            return (road.leftRoad, lot.EntryPoint);
        if (point == road.topRightPathPoint)
            return (road.rightRoad, lot.EntryPoint);
        if (point == road.bottomLeftPathPoint)
            return (road.bottomRoad, road.topLeftPathPoint);
        if (point == road.bottomRightPathPoint)
            return (road.bottomRoad, road.topRightPathPoint);
        return (null, null);
    }

    /// <summary>Where a car driving straight out of the jam reaches a lane and turns onto the road, on the lane's line.</summary>
    static Vector3 JoiningPoint(CarController car)
    {
        var road = EnvironmentManager.Instance;
        var p = car.Position;
        var f = car.Transform.Forward;
        float laneX = f.X > 0 ? road.rightRoad.Position.X : road.leftRoad.Position.X;
        float laneZ = f.Z > 0 ? road.topRoad.Position.Z : road.bottomRoad.Position.Z;
        float toX = Distance(f.X, p.X, laneX), toZ = Distance(f.Z, p.Z, laneZ);
        if (toX == float.MaxValue && toZ == float.MaxValue)
            return p;
        // Set on the line itself, so that the way on from there is found by where the point lies.
        return toX < toZ ? (p + f * toX) with { X = laneX } : (p + f * toZ) with { Z = laneZ };
    }

    /// <summary>How far a car must drive to reach a line, moving <paramref name="along"/> per metre toward it; the most when never.</summary>
    static float Distance(float along, float from, float to) =>
        MathF.Abs(along) > 1e-5f && (to - from) / along is var d && d >= 0 ? d : float.MaxValue;

    /// <summary>Where a car stands in the traffic: when it asked, and how far it has been let on.</summary>
    sealed class Pass(int order)
    {
        public int Order { get; } = order;

        /// <summary>Let along its approach.</summary>
        public bool Approach { get; set; }

        /// <summary>The approach it was let along had road to it: the car is out on the road, short of the top lane.</summary>
        public bool OnApproach { get; set; }

        /// <summary>Let onto the top lane, to its lot or the exit.</summary>
        public bool Top { get; set; }

        /// <summary>When it was let along its approach; off the road, from then on it waits for the top lane.</summary>
        public float ReadySince { get; set; }
    }

    /// <summary>A car's way in two parts, and the side lane it goes up, if any.</summary>
    sealed record Route(List<RoadStretch> Approach, List<RoadStretch> Top, Transform? Side);
}
