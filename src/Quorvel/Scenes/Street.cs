using System.Numerics;
using Engine;
using static Quorvel.Playfield;

namespace Quorvel;

/// <summary>
/// The town around the jam: grass and trees, the asphalt and its ring road with kerbs and lane marks, the row of
/// lots, and the pavement with the shelter, the wait line and its counter sign.
/// </summary>
static class Street
{
    const float GroundY = -0.02f;
    const float SignScale = 2.2f;
    const float RoadOuter = LaneX + KerbInset;

    public static void Ground(Transform world)
    {
        var grass = Models.Place("Street/Grass", world, new Vector3(0, GroundY, 5), scale: new Vector3(140, 1, 160));
        grass.Layer = Layers.Ground;
        var collider = grass.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1, 0.02f, 1);
        collider.Centre = new Vector3(0, -0.01f, 0);
        Trees(world);
    }

    /// <summary>
    /// The ring road: its lanes and corners, with the bottom lane and its corners on the piece that moves. A car
    /// heading for a corner or the exit takes that point's facing, so each faces along the stretch that leads to
    /// it: the bottom lane out to either side, the side lanes up, and the top lane on to the exit.
    /// </summary>
    public static RoadPoints Road(Transform world)
    {
        var road = new SceneObject("Road", world).Transform;
        var top = Marker(road, "TopRoad", new Vector3(0, 0, TopLaneZ));
        var left = Marker(road, "LeftRoad", new Vector3(-LaneX, 0, 0));
        var right = Marker(road, "RightRoad", new Vector3(LaneX, 0, 0));
        var bottom = Marker(road, "BottomRoad", new Vector3(0, 0, BottomLaneZ));
        var points = new RoadPoints(
            top, right, bottom, left,
            TopRight: Marker(road, "TopRightPathPoint", new Vector3(LaneX, 0, TopLaneZ), FacingUp),
            BottomRight: Marker(bottom, "BottomRightPathPoint", new Vector3(LaneX, 0, 0), FacingRight),
            BottomLeft: Marker(bottom, "BottomLeftPathPoint", new Vector3(-LaneX, 0, 0), FacingLeft),
            TopLeft: Marker(road, "TopLeftPathPoint", new Vector3(-LaneX, 0, TopLaneZ), FacingUp),
            Exit: Marker(road, "ExitPathPoint", new Vector3(ExitX, 0, TopLaneZ), FacingRight));

        var asphalt = Models.Place("Street/Asphalt", road, Vector3.Zero, scale: new Vector3(RoadOuter * 2, 1, 1));
        asphalt.Name = "Asphalt";
        Span(asphalt, top, bottom, 1, lengthen: KerbInset);
        Models.Place("Street/Asphalt", road, new Vector3((ExitX + RoadOuter) / 2 + RoadOuter / 2, 0, TopLaneZ), scale: new Vector3(ExitX, 1, RoadWidth));
        Lane(road, "TopLane", new Vector3(0, 0, TopLaneZ), 90, ExitX + RoadOuter);
        Lane(bottom, "BottomLane", Vector3.Zero, 90, RoadOuter * 2);
        Kerb(road, new Vector3(0, 0, TopLaneZ - KerbInset), 90, (LaneX - KerbInset) * 2);
        Kerb(bottom, new Vector3(0, 0, KerbInset), 90, (LaneX - KerbInset) * 2);
        Kerb(bottom, new Vector3(0, 0, -KerbInset), 90, RoadOuter * 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var lane = Lane(road, side < 0 ? "LeftLane" : "RightLane", new Vector3(side * LaneX, 0, 0), 0, 1);
            Span(lane, top, bottom, 10);
            var inner = Kerb(road, new Vector3(side * (LaneX - KerbInset), 0, 0), 0, 10);
            Span(inner, top, bottom, 10, shorten: KerbInset);
            var outer = Kerb(road, new Vector3(side * RoadOuter, 0, 0), 0, 10);
            Span(outer, top, bottom, 10, lengthen: KerbInset);
        }
        Models.Place("Street/Crossing", road, new Vector3(LaneX + 7, 0, TopLaneZ), 90);
        BottomTrees(bottom);
        FitShelf(road);
        return points;
    }

    /// <summary>
    /// An invisible shelf high over the near end of the town. The camera fit measures the bottom controls against
    /// it, 28.9 m short of the ground, which puts the bottom lane just above them at every screen shape. Taps on
    /// cars pass through it, and taps on the lots never come near it.
    /// </summary>
    static void FitShelf(Transform road)
    {
        var shelf = new SceneObject("FitShelf", road);
        shelf.Layer = Layers.Effects;
        shelf.Transform.LocalPosition = new Vector3(0, FitShelfHeight, FitShelfCentreZ);
        shelf.AddComponent<BoxCollider>().Size = new Vector3(120, 0.1f, FitShelfDepth);
    }

    const float FitShelfHeight = 49.5f;
    const float FitShelfCentreZ = -60;
    const float FitShelfDepth = 50;

    const float FacingUp = 0;
    const float FacingRight = 90;
    const float FacingLeft = 270;

    static Transform Marker(Transform parent, string name, Vector3 position, float yaw = 0)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.LocalPosition = position;
        marker.Transform.LocalEuler = new Vector3(0, yaw, 0);
        return marker.Transform;
    }

    static SceneObject Lane(Transform parent, string name, Vector3 position, float yaw, float length)
    {
        var lane = Models.Place("Street/LaneDashes", parent, position, yaw, new Vector3(1, 1, length / 10));
        lane.Name = name;
        return lane;
    }

    static SceneObject Kerb(Transform parent, Vector3 position, float yaw, float length) =>
        Models.Place("Street/Kerb", parent, position, yaw, new Vector3(1, 1, length / 10));

    static void Span(SceneObject piece, Transform top, Transform bottom, float unitLength, float shorten = 0, float lengthen = 0)
    {
        var ends = piece.AddComponent<SpanBetween>();
        ends.from = Marker(top, piece.Name + "Top", new Vector3(0, 0, lengthen - shorten));
        ends.to = Marker(bottom, piece.Name + "Bottom", new Vector3(0, 0, shorten - lengthen));
        ends.unitLength = unitLength;
    }

    static void Trees(Transform world)
    {
        var random = new Random(7);
        for (float z = -64; z <= 44; z += 4.5f)
            foreach (var side in new[] { -1f, 1f })
            {
                float x = side * (RoadOuter + 2.2f + (float)random.NextDouble() * 1.5f);
                Models.Place(random.Next(3) == 0 ? "Street/Pine" : "Street/Tree", world, new Vector3(x, 0, z + (float)random.NextDouble()), random.Next(360));
            }
    }

    /// <summary>Trees behind the pavement, which taller screens show more of.</summary>
    static void BackPark(Transform world, float fromZ)
    {
        var random = new Random(5);
        for (float z = fromZ; z <= fromZ + 30; z += 5)
            for (float x = -RoadOuter + 2; x <= RoadOuter; x += 6)
                Models.Place(random.Next(3) == 0 ? "Street/Pine" : "Street/Tree", world,
                    new Vector3(x + (float)random.NextDouble() * 3, 0, z + (float)random.NextDouble() * 2), random.Next(360));
    }

    /// <summary>A little park below the bottom road, which moves with it.</summary>
    static void BottomTrees(Transform bottom)
    {
        var random = new Random(11);
        for (float z = -7; z >= -40; z -= 5.5f)
            for (float x = -RoadOuter; x <= RoadOuter; x += 6.5f)
                Models.Place(random.Next(3) == 0 ? "Street/Pine" : "Street/Tree", bottom,
                    new Vector3(x + (float)random.NextDouble() * 3, 0, z + (float)random.NextDouble() * 2), random.Next(360));
    }

    /// <summary>The row of lots beyond the top lane, each with its entry point on the lane.</summary>
    public static List<ParkingLot> Lots(Transform world)
    {
        var row = new SceneObject("ParkingZone", world).Transform;
        Models.Place("Street/Asphalt", row, new Vector3(0, 0, (TopLaneZ + PavementZ) / 2), scale: new Vector3(LotCount * LotSpacing + 2, 1, PavementZ - TopLaneZ));
        var lots = new List<ParkingLot>();
        for (int i = 0; i < LotCount; i++)
            lots.Add(Lot(row, i, LotKinds[i]));
        return lots;
    }

    static ParkingLot Lot(Transform row, int index, LotKind kind)
    {
        var o = new SceneObject($"ParkingLot{index}", row);
        o.Layer = Layers.Lots;
        o.Transform.LocalPosition = new Vector3(LotX(index), 0, LotCentreZ);
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = new Vector3(LotWidth, 0.6f, LotDepth);
        collider.Centre = new Vector3(0, 0.3f, 0);
        var lot = o.AddComponent<ParkingLot>();
        lot.entryPoint = Marker(o.Transform, "Entry", new Vector3(0, 0, TopLaneZ - LotCentreZ));
        lot.isVip = kind == LotKind.Vip;
        lot.isLocked = kind == LotKind.Locked;
        lot.normal = Models.Place("Street/Bay", o.Transform, Vector3.Zero);
        lot.lockedSign = new SceneObject("Locked", o.Transform);
        Models.Place("Street/Bay", lot.lockedSign.Transform, Vector3.Zero);
        Models.Place("Street/Padlock", lot.lockedSign.Transform, new Vector3(0, 0, 0.4f), scale: new Vector3(1.4f));
        lot.vipSign = Models.Place("Street/VipBay", o.Transform, Vector3.Zero);
        lot.vipSpawnEffect = Effects.VipSparkle(o.Transform, new Vector3(0, 0.3f, 0));
        return lot;
    }

    /// <summary>
    /// The pavement with the wait line: its places front first, each facing the place in front of it, the shelter
    /// beside the head and the counter sign by the tail.
    /// </summary>
    public static List<Transform> WaitLine(Transform world, out Transform parkingZoneEntry, out Transform passengers, out Text counter)
    {
        var pavement = new SceneObject("Pavement", world).Transform;
        var line = Models.Place("Street/WaitLine", pavement, WaitLineHead + new Vector3(0, PavementTop, 0));
        var places = line.Transform.Find("Places")!.Children.ToList();
        for (int i = 0; i < places.Count; i++)
            places[i].LookAt(i == 0 ? places[0].Position + new Vector3(0, 0, -1) : places[i - 1].Position);
        parkingZoneEntry = line.Transform.Find("Boarding")!;
        passengers = new SceneObject("Passengers", pavement).Transform;

        float maxZ = places.Max(p => p.Position.Z) + PavementBehind;
        Models.Place("Street/Pavement", pavement, new Vector3(0, -0.04f, (PavementZ + maxZ) / 2), scale: new Vector3(RoadOuter * 2 + 6, 1, maxZ - PavementZ));
        Models.Place("Street/Shelter", pavement, WaitLineHead + ShelterFromHead);
        var tail = places[^1].Position;
        var sign = Models.Place("Street/CounterSign", pavement, new Vector3(tail.X + SignFromTail, 0, tail.Z), scale: new Vector3(SignScale));
        counter = WorldLabel.Create(sign.Transform.Find("Count")!, Vector3.Zero, CountSize, tilt: 0);
        BackPark(world, maxZ + 2);
        return places;
    }

    /// <summary>The slab's top, which the line and its passengers stand on.</summary>
    const float PavementTop = 0.1f;

    const float PavementBehind = 2.5f;
    static readonly Vector3 ShelterFromHead = new(-3.7f, 0, 0.6f);
    const float SignFromTail = 5.2f;
    static readonly Vector2 CountSize = new(1.6f, 1.1f);
}

/// <summary>The road's lanes and path points, for the road manager.</summary>
readonly record struct RoadPoints(
    Transform Top, Transform Right, Transform Bottom, Transform Left,
    Transform TopRight, Transform BottomRight, Transform BottomLeft, Transform TopLeft, Transform Exit);
