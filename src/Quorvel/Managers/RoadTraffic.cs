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
/// unless one has waited long, off the road or at the kerb, and needs none of the ground they stand on; each asks for it only as it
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
    /// <summary>
    /// A car that has waited this long for the top lane, off the road or at the end of its approach, goes onto it
    /// before those that have waited less, so that no stream of others, up a side lane or off their lots, can keep it waiting.
    /// </summary>
    const float Patience = 2;
    /// <summary>How much sooner than the car behind it a car ahead on one way out of the jam takes its turn.</summary>
    const double AheadTurn = 1e-3;
    /// <summary>A car this close to where it waits for the top lane stands there, at the end of its approach.</summary>
    const float AtStop = 1e-3f;

    readonly Dictionary<CarController, Pass> passes = [];
    (int Frame, float PhysicsTime) settled = (-1, -1);
    int asked;

    // Kept from one step to the next, so that cars on the road cost the frame nothing to collect.
    readonly List<CarController> gone = [];
    readonly List<(CarController Car, CarBox Box)> others = [];
    readonly List<(Pass Pass, List<RoadStretch> Way)> taken = [];
    readonly List<(double Turn, List<RoadStretch> Way)> waiting = [];
    readonly List<List<RoadStretch>> held = [];
    readonly HashSet<Transform> heldSides = [];
    readonly List<Pass> offTheRoad = [], queue = [], ready = [], onRoad = [], side = [];
    readonly List<int> slots = [];
    readonly List<(Vector3 At, Transform? Point)> way = [];

    static readonly Comparison<Pass> ByTurn = (a, b) => a.Turn != b.Turn ? a.Turn.CompareTo(b.Turn) : a.Order.CompareTo(b.Order);

    /// <summary>Takes <paramref name="car"/> into the traffic when it is sent on its way, to its lot or from it.</summary>
    public void Join(CarController car) => passes[car] = new Pass(car, ++asked);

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
        var route = new Route();
        Fill(route, car);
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
        others.Clear();
        foreach (var other in passes.Keys)
            if (other != car)
                others.Add((other, CarBox.Of(other)));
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
    /// onto the top lane, in the order of <see cref="FillTopQueue"/>.
    /// </summary>
    void Settle()
    {
        var now = (Clock.FrameCount, Clock.PhysicsTime);
        if (now == settled)
            return;
        settled = now;
        gone.Clear();
        foreach (var car in passes.Keys)
            if (car.Object.IsDestroyed || !car.Object.ActiveInHierarchy || car.IsDone)
                gone.Add(car);
        foreach (var car in gone)
            Leave(car);
        foreach (var (car, pass) in passes)
            Fill(pass.Route, car);
        TakeTurnsOutOfTheJam();
        taken.Clear();
        foreach (var pass in passes.Values)
        {
            if (pass.Approach)
                taken.Add((pass, pass.Route.Approach));
            if (pass.Top)
                taken.Add((pass, pass.Route.Top));
        }
        // A car is not let along its approach across the way of one that asked before it and waits for the top
        // lane, or the cars coming up a side lane could keep that one waiting for good.
        waiting.Clear();
        offTheRoad.Clear();
        foreach (var pass in passes.Values)
        {
            if (pass is { Approach: true, Top: false })
                waiting.Add((pass.Turn, pass.Route.Top));
            if (!pass.Approach)
                offTheRoad.Add(pass);
        }
        offTheRoad.Sort(ByTurn);
        foreach (var pass in offTheRoad)
        {
            var approach = pass.Route.Approach;
            if (AnyConflict(approach, except: null, unletOnly: false) || WaitsBefore(pass.Turn, approach))
            {
                waiting.Add((pass.Turn, approach));
                continue;
            }
            taken.Add((pass, approach));
            pass.Approach = true;
            pass.OnApproach = approach.Count > 0;
            pass.ReadySince = Clock.Time;
        }
        held.Clear();
        heldSides.Clear();
        FillTopQueue();
        foreach (var pass in queue)
        {
            var route = pass.Route;
            // A car that waits for one standing in its way, up its side lane or on its lot, is waiting for that
            // car to go on, so it must not hold it up in turn.
            // So must one whose way onto the top lane crosses the approach of a car that still waits for it.
            bool behind = (pass.OnApproach && route.Side != null && heldSides.Contains(route.Side)) || LotStillHeld(pass.Car) ||
                          AnyConflict(route.Top, except: pass, unletOnly: true);
            // A car's own approach ends where its way onto the top lane begins.
            if (!behind && !AnyConflict(route.Top, except: pass, unletOnly: false) && !AnyHeldConflict(route.Top))
            {
                pass.Top = true;
                taken.Add((pass, route.Top));
                continue;
            }
            if (!behind)
                held.Add(route.Top);
            if (pass.OnApproach && route.Side != null)
                heldSides.Add(route.Side);
        }
    }

    /// <summary>
    /// Whether a way the cars let on hold, other than <paramref name="except"/>'s and, if
    /// <paramref name="unletOnly"/>, only of one not yet let onto the top lane, conflicts with <paramref name="way"/>.
    /// </summary>
    bool AnyConflict(List<RoadStretch> way, Pass? except, bool unletOnly)
    {
        foreach (var (pass, other) in taken)
            if (pass != except && (!unletOnly || !pass.Top) && Conflict(other, way))
                return true;
        return false;
    }

    /// <summary>Whether a car that took its turn before <paramref name="turn"/> and still waits needs ground of <paramref name="way"/>.</summary>
    bool WaitsBefore(double turn, List<RoadStretch> way)
    {
        foreach (var (order, other) in waiting)
            if (order < turn && Conflict(other, way))
                return true;
        return false;
    }

    bool AnyHeldConflict(List<RoadStretch> way)
    {
        foreach (var other in held)
            if (Conflict(other, way))
                return true;
        return false;
    }

    /// <summary>
    /// Gives each car in the traffic its turn, by when it asked, except that a car ahead of others on their way out
    /// of the jam takes the earliest turn among them, since they cannot leave before it. One of those behind that
    /// has been let on further than the car ahead, while it still stands in the jam, is let off the road again:
    /// it could not use the road until the car ahead had, and that one must not wait for it.
    /// </summary>
    void TakeTurnsOutOfTheJam()
    {
        foreach (var pass in passes.Values)
            pass.Turn = pass.Order;
        foreach (var (car, pass) in passes)
        {
            int place = 0;
            bool inJam = !ReachesRoad(CarBox.Of(car));
            for (var ahead = CarAheadInTheJam(car); ahead != null; ahead = CarAheadInTheJam(ahead))
            {
                var leader = passes[ahead];
                // Just before the one behind it.
                leader.Turn = Math.Min(leader.Turn, pass.Order - ++place * AheadTurn);
                if (inJam && ((pass.Top && !leader.Top) || (pass.Approach && !leader.Approach)))
                {
                    pass.Approach = pass.OnApproach = pass.Top = false;
                    pass.WaitingSince = null;
                }
            }
        }
    }

    /// <summary>The nearest car in the traffic that <paramref name="car"/>, on its way out of the jam, would follow out of it, if any.</summary>
    CarController? CarAheadInTheJam(CarController car)
    {
        if (!car.IsDrivingStraight)
            return null;
        var heading = car.Transform.Forward;
        var way = CarBox.Swept(car, car.Position, JoiningPoint(car), 0, Gap);
        CarController? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var other in passes.Keys)
        {
            float distance = Vector3.Dot(other.Position - car.Position, heading);
            if (other != car && other.IsDrivingStraight && Vector3.Dot(other.Transform.Forward, heading) > 0 && distance > 0 &&
                distance < nearestDistance && way.Overlaps(CarBox.Of(other)))
            {
                nearest = other;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    /// <summary>Whether the full car that leaves the lot <paramref name="car"/> is going to has yet to be let on.</summary>
    bool LotStillHeld(CarController car)
    {
        if (car.IsMovingOutParkingLot)
            return false;
        foreach (var (other, pass) in passes)
            if (other != car && other.IsMovingOutParkingLot && other.TargetLot == car.TargetLot && !pass.Top)
                return true;
        return false;
    }

    /// <summary>
    /// The cars waiting for the top lane, in the order they are let onto it. First those that have waited long, in
    /// the jam, on their lots or at the end of an approach, the longest first. Then those out on an approach, once they near its end, since each
    /// stands in the way of others: in the order they asked, except that the cars up one side lane take their turns
    /// in the order they stand, nearest the top first, since each holds up those behind it. Then the other cars off
    /// the road, in the order they asked.
    /// </summary>
    void FillTopQueue()
    {
        ready.Clear();
        foreach (var pass in passes.Values)
            if (pass is { Approach: true, Top: false })
                ready.Add(pass);
        ready.Sort(ByTurn);
        onRoad.Clear();
        foreach (var pass in ready)
            if (pass.OnApproach && Left(pass.Route) <= TopAskDistance)
                onRoad.Add(pass);
        for (int i = 0; i < onRoad.Count; i++)
        {
            var lane = onRoad[i].Route.Side;
            if (SideTakenBefore(i))
                continue;
            side.Clear();
            slots.Clear();
            for (int k = i; k < onRoad.Count; k++)
            {
                if (onRoad[k].Route.Side != lane)
                    continue;
                slots.Add(k);
                // Nearest the top first; of two as near, the one whose turn came first.
                int at = side.Count;
                while (at > 0 && Left(side[at - 1].Route) > Left(onRoad[k].Route))
                    at--;
                side.Insert(at, onRoad[k]);
            }
            for (int k = 0; k < slots.Count; k++)
                onRoad[slots[k]] = side[k];
        }
        foreach (var pass in onRoad)
            pass.WaitingSince ??= Clock.Time;
        // Those kept long, off the road or out on an approach, go first, the longest kept first.
        queue.Clear();
        foreach (var pass in ready)
            if ((pass.OnApproach ? pass.WaitingSince : pass.ReadySince) is { } since && Clock.Time - since > Patience)
                queue.Add(pass);
        SortByWait(queue);
        foreach (var pass in onRoad)
            if (!queue.Contains(pass))
                queue.Add(pass);
        foreach (var pass in ready)
            if (!pass.OnApproach && !queue.Contains(pass))
                queue.Add(pass);
    }

    /// <summary>Orders cars by when they began to wait for the top lane, the earliest first; of two as early, as they were.</summary>
    static void SortByWait(List<Pass> passes)
    {
        for (int i = 1; i < passes.Count; i++)
        {
            var pass = passes[i];
            int at = i;
            while (at > 0 && Since(passes[at - 1]) > Since(pass))
            {
                passes[at] = passes[at - 1];
                at--;
            }
            passes[at] = pass;
        }
        static float Since(Pass pass) => pass.OnApproach ? pass.WaitingSince ?? float.MaxValue : pass.ReadySince;
    }

    /// <summary>Whether a car before place <paramref name="i"/> of <see cref="onRoad"/> goes up the same side lane as the one there.</summary>
    bool SideTakenBefore(int i)
    {
        for (int k = 0; k < i; k++)
            if (onRoad[k].Route.Side == onRoad[i].Route.Side)
                return true;
        return false;
    }

    /// <summary>How far the car has still to drive along its approach.</summary>
    static float Left(Route route)
    {
        float left = 0;
        foreach (var stretch in route.Approach)
            left += stretch.Length;
        return left;
    }

    static bool Conflict(List<RoadStretch> a, List<RoadStretch> b)
    {
        foreach (var x in a)
            foreach (var y in b)
                if (x.Conflicts(y))
                    return true;
        return false;
    }

    /// <summary>A car is only held by one ahead of it: it may always draw away from one it has come too close to.</summary>
    static bool InFront(CarBox ahead, CarBox other, Vector3 at, Vector3 heading) =>
        ahead.Overlaps(other) && Vector2.Dot(other.Centre - new Vector2(at.X, at.Z), new Vector2(heading.X, heading.Z)) > 0;

    /// <summary>
    /// The point where the car turns next, onto the road or at its waypoint, and the way it will face from there:
    /// a car swings round there at once, so its footprint must fit facing the new way before it gets there.
    /// </summary>
    (Vector3 At, Vector3 Heading)? Turn(CarController car)
    {
        FillWay(car);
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
    void Fill(Route route, CarController car)
    {
        var road = EnvironmentManager.Instance;
        route.Approach.Clear();
        route.Top.Clear();
        route.Side = null;
        float halfLength = CarBox.Of(car).HalfLength;
        float reach = halfLength + Gap / 2;
        float stop = TopKerbZ - Gap - halfLength;
        var from = car.Position;
        bool joins = false;
        Transform? source = null;
        FillWay(car);
        foreach (var (at, point) in way)
        {
            // The way out of the jam leads onto the lane it meets, where the car joins from no lane.
            var lane = point != null ? Leg(point, car.TargetLot!, car.IsMovingOutParkingLot).Lane : null;
            if (lane == road.bottomRoad)
            {
                route.Approach.Add(new RoadStretch(lane, from.X, at.X, joins, source, reach));
            }
            else if (lane == road.leftRoad || lane == road.rightRoad)
            {
                route.Side = lane;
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
                // A car that comes out of the jam straight into its lot stands on the top lane as it crosses it.
                if (!alongX && joins && source == null)
                    route.Top.Add(new RoadStretch(road.topRoad, from.X, from.X, true, null, reach));
                route.Top.Add(new RoadStretch(lane, alongX ? from.X : from.Z, alongX ? at.X : at.Z, joins, source, reach));
            }
            source = lane;
            from = at;
            joins = true;
        }
    }

    /// <summary>The points the car has still to reach, in order; the road's waypoints name their marker.</summary>
    void FillWay(CarController car)
    {
        way.Clear();
        var lot = car.TargetLot;
        if (lot == null)
            return;
        var road = EnvironmentManager.Instance;
        Transform? point;
        if (car.IsDrivingStraight)
        {
            var joins = JoiningPoint(car);
            way.Add((joins, null));
            point = road.NextRoadPoint(joins, car.Euler.Y, lot);
        }
        else
        {
            point = car.DrivingTo ?? (car.IsMovingOutParkingLot ? lot.EntryPoint : road.NextRoadPoint(car.Position, car.Euler.Y, lot));
        }
        for (int i = 0; point != null && i < MaxWaypoints; i++)
        {
            way.Add((point.Position, point));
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

    /// <summary>
    /// How far a car must drive to reach a line, moving <paramref name="along"/> per metre toward it; the most when
    /// never. A car already past the line, having run onto the lane in the moment before it turns, is there.
    /// </summary>
    static float Distance(float along, float from, float to) =>
        MathF.Abs(along) > 1e-5f ? MathF.Max((to - from) / along, 0) : float.MaxValue;

    /// <summary>Where a car stands in the traffic: when it asked, and how far it has been let on.</summary>
    sealed class Pass(CarController car, int order)
    {
        public CarController Car { get; } = car;

        public int Order { get; } = order;

        /// <summary>Its turn in this step: when it asked, or sooner for a car others follow out of the jam.</summary>
        public double Turn { get; set; }

        /// <summary>The way it has still to drive, found again at each step.</summary>
        public Route Route { get; } = new();

        /// <summary>Let along its approach.</summary>
        public bool Approach { get; set; }

        /// <summary>The approach it was let along had road to it: the car is out on the road, short of the top lane.</summary>
        public bool OnApproach { get; set; }

        /// <summary>Let onto the top lane, to its lot or the exit.</summary>
        public bool Top { get; set; }

        /// <summary>When it was let along its approach; off the road, from then on it waits for the top lane.</summary>
        public float ReadySince { get; set; }

        /// <summary>When, out on its approach, it came near enough to the top lane to ask for it.</summary>
        public float? WaitingSince { get; set; }
    }

    /// <summary>A car's way in two parts, and the side lane it goes up, if any.</summary>
    sealed class Route
    {
        public List<RoadStretch> Approach { get; } = [];

        public List<RoadStretch> Top { get; } = [];

        public Transform? Side { get; set; }
    }
}
