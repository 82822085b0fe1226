using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>
/// The wait line on the pavement, in its own frame: the head's place at the origin, the lots toward −z. The head
/// stands a step ahead of the rest on a glowing ring; behind it a painted lane winds in three runs along x, with
/// chevrons between the places that point the way to the head and belted posts between the runs, so that the
/// line reads as one from its head to its tail.
/// </summary>
public static class WaitLineModels
{
    /// <summary>From one place to the next along the lane.</summary>
    const float Step = 2.2f;

    const int FrontRunSteps = 13;
    const int MiddleRunSteps = 15;
    const int BackRunSteps = 12;
    const int TurnSteps = 3;

    /// <summary>Between the runs: a half turn is a whole number of steps long, so that places stay evenly spaced round it.</summary>
    const float RunGap = 2 * TurnSteps * Step / MathF.PI;

    /// <summary>How far the head stands ahead of the first run, toward the lots.</summary>
    const float HeadAhead = 1.1f;

    /// <summary>Places behind the head, along the lane.</summary>
    const int PlacesBehind = FrontRunSteps + TurnSteps + MiddleRunSteps + TurnSteps + BackRunSteps + 1;

    /// <summary>Where a boarding passenger first walks to, at the pavement's edge beside the head.</summary>
    public static readonly Vector3 Boarding = new(1.5f, 0, -1.0f);

    const float LaneWidth = 1.5f;
    const float EdgeWidth = 0.1f;
    const float TailRun = 1.2f;
    const float PadRadius = 1.5f;
    const float LaneLift = 0.01f;
    const float PaintLift = 0.02f;
    const float ChevronHalfWidth = 0.28f;
    const float ChevronThickness = 0.15f;

    const float RingInner = 0.8f;
    const float RingOuter = 1.08f;
    const float HaloOuter = 1.5f;
    const float RingLift = 0.03f;
    const int RingSides = 32;

    const float PostRadius = 0.06f;
    const float PostHeight = 1.0f;
    const float FootRadius = 0.2f;
    const float FootHeight = 0.05f;
    const float BeltHeight = 0.88f;
    const float BeltDepth = 0.12f;
    const float BeltThickness = 0.04f;
    const int PostSides = 8;

    static readonly Vector2 FirstBehind = new(Step, HeadAhead);

    /// <summary>The lane behind the head, from the first place behind it to the tail's.</summary>
    public static GroundPath Path()
    {
        var path = new GroundPath(FirstBehind);
        path.LineTo(path.End + new Vector2(FrontRunSteps * Step, 0)).TurnBack(RunGap);
        path.LineTo(path.End - new Vector2(MiddleRunSteps * Step, 0)).TurnBack(RunGap);
        return path.LineTo(path.End + new Vector2(BackRunSteps * Step, 0));
    }

    /// <summary>The places of the line, head first, in (x, z).</summary>
    public static IReadOnlyList<Vector2> Places()
    {
        var path = Path();
        return [Vector2.Zero, .. Enumerable.Range(0, PlacesBehind).Select(i => path.PointAt(i * Step))];
    }

    /// <summary>The painted lane, one slot of paint: the mat from the head's pad to past the tail, white edges and chevrons.</summary>
    public static Mesh Lane()
    {
        var path = Path();
        path.LineTo(path.End + path.DirectionAt(path.Length) * TailRun);
        List<Vector2> line = [Vector2.Zero, .. path.Points];
        var b = new MeshBuilder();
        b.In(0, Palette.WaitLane, m =>
        {
            m.Flat(Polygons.Circle(PadRadius, RingSides), LaneLift);
            m.Ribbon(line, LaneWidth / 2, -LaneWidth / 2, LaneLift);
        });
        b.Ribbon(path.Points, LaneWidth / 2, LaneWidth / 2 - EdgeWidth, PaintLift);
        b.Ribbon(path.Points, -LaneWidth / 2 + EdgeWidth, -LaneWidth / 2, PaintLift);
        var places = Places();
        for (int i = 0; i + 1 < places.Count; i++)
            Chevron(b, (places[i] + places[i + 1]) / 2, Vector2.Normalize(places[i] - places[i + 1]));
        return b.Build("WaitLane");
    }

    /// <summary>A chevron at <paramref name="centre"/> pointing along <paramref name="toward"/>.</summary>
    static void Chevron(MeshBuilder b, Vector2 centre, Vector2 toward)
    {
        float s = ChevronHalfWidth, top = s / 2, t = ChevronThickness;
        Vector2[] shape = [new(0, top), new(-s, top - s), new(-s, top - s - t), new(0, top - t), new(s, top - s - t), new(s, top - s)];
        var right = new Vector2(toward.Y, -toward.X);
        b.Flat(Polygons.Counterclockwise([.. shape.Select(p => centre + p.X * right + p.Y * toward)]), PaintLift);
    }

    /// <summary>The head's ring: a bright band in a soft glow, on its own so that it can be seen to mark the head alone.</summary>
    public static Mesh HeadRing()
    {
        var b = new MeshBuilder();
        var inner = Polygons.Circle(RingInner, RingSides);
        var ring = Polygons.Circle(RingOuter, RingSides);
        var halo = Polygons.Circle(HaloOuter, RingSides);
        b.Band(inner, ring, RingLift, Color.White, Color.White);
        b.Band(ring, halo, RingLift, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0));
        b.In(0, Color.White.WithAlpha(0.35f), m => m.Flat(inner, RingLift));
        return b.Build("HeadRing");
    }

    /// <summary>Belted posts between the runs: slot 0 the steel posts, slot 1 the dark belts.</summary>
    public static Mesh Rails()
    {
        var b = new MeshBuilder(2);
        float firstDivider = HeadAhead + RunGap / 2, secondDivider = HeadAhead + RunGap * 1.5f;
        float turnRight = FirstBehind.X + FrontRunSteps * Step, turnLeft = turnRight - MiddleRunSteps * Step;
        Divider(b, firstDivider, 0, turnRight);
        Divider(b, secondDivider, turnLeft, turnLeft + (BackRunSteps + 0.5f) * Step);
        return b.Build("WaitRails");
    }

    static void Divider(MeshBuilder b, float z, float fromX, float toX)
    {
        int spans = Math.Max(1, (int)MathF.Round((toX - fromX) / Step));
        float span = (toX - fromX) / spans;
        for (int i = 0; i <= spans; i++)
        {
            var foot = new Vector3(fromX + i * span, 0, z);
            b.Cylinder(foot, FootRadius, FootHeight, PostSides);
            b.Cylinder(foot, PostRadius, PostHeight, PostSides);
        }
        b.In(1, m => m.Box(new Vector3((fromX + toX) / 2, BeltHeight, z), new Vector3(toX - fromX, BeltDepth, BeltThickness)));
    }
}
