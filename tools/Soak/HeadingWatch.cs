using System.Numerics;
using Quorvel;

namespace Soak;

/// <summary>
/// Cars face the way they drive: from one frame to the next, a car that drives under its own power (out of the
/// jam, along the road, onto its lot and off to the exit) moves within a few degrees of its heading. Frames in
/// which its heading changes are turns at a waypoint and are let pass, and so are steps too short to have a
/// direction. So is a car still joining its lane: one that reaches the road from the jam has passed the lane's
/// line by up to a few physics steps, most on a slow frame, and makes for the corner from there, so it may
/// drift across its heading by up to a lane's width before it counts as sliding; a step more than a right angle
/// off its heading is a car driving backwards, and counts whatever its drift. A stalled frame, of a tenth of a
/// second or more, is let pass too: it carries a car through its waypoints in one step, so that step has no
/// single direction. Call <see cref="Check"/> after every frame.
/// </summary>
public sealed class HeadingWatch
{
    /// <summary>Steps shorter than a few centimetres have no direction worth judging.</summary>
    const float MinStep = 0.03f;
    const float MaxOffHeadingDegrees = 15;
    /// <summary>A step further off the heading than this goes backwards.</summary>
    const float BackwardDegrees = 90;
    /// <summary>A frame in which the heading changes by more than this is a turn at a waypoint.</summary>
    const float TurnDegrees = 1;
    const float StalledFrameSeconds = 0.1f;

    readonly Dictionary<CarController, Pose> last = [];

    readonly record struct Pose(Vector3 Position, Vector3 Forward, bool Driving, Vector3 TurnedAt);

    /// <summary>What went wrong since the last call: one line for each car that moved off its heading.</summary>
    public List<string> Check(IEnumerable<CarController> cars)
    {
        var faults = new List<string>();
        var seen = new HashSet<CarController>();
        foreach (var car in cars)
        {
            seen.Add(car);
            var now = new Pose(car.Position, car.Transform.Forward, car.Object.ActiveInHierarchy && IsDriving(car), car.Position);
            if (last.TryGetValue(car, out var before) && before.Driving && now.Driving)
            {
                bool turned = Degrees(now.Forward, before.Forward) > TurnDegrees;
                if (!turned)
                    now = now with { TurnedAt = before.TurnedAt };
                var step = now.Position - before.Position;
                float off = Degrees(now.Forward, step);
                bool stalled = Engine.Clock.DeltaTime >= StalledFrameSeconds;
                if (!turned && !stalled && step.Length() > MinStep && off > MaxOffHeadingDegrees && (off > BackwardDegrees || Drift(now) > Playfield.RoadWidth))
                    faults.Add($"a {car.colorType} {car.carType} car at {now.Position} moved {off:F0}° off its heading");
            }
            last[car] = now;
        }
        foreach (var gone in last.Keys.Where(car => !seen.Contains(car)).ToList())
            last.Remove(gone);
        return faults;
    }

    /// <summary>
    /// Under its own power toward its lot or the exit; not bouncing back (it has given its lot up), rolling out
    /// of a tunnel or being lifted onto the VIP lot (it has no lot yet), and not standing parked.
    /// </summary>
    static bool IsDriving(CarController car) => car.TargetLot != null && (!car.IsParking || car.IsMovingOutParkingLot);

    /// <summary>How far the car has moved across its heading since its last turn.</summary>
    static float Drift(Pose pose)
    {
        var moved = pose.Position - pose.TurnedAt;
        return MathF.Abs(moved.X * pose.Forward.Z - moved.Z * pose.Forward.X);
    }

    static float Degrees(Vector3 a, Vector3 b)
    {
        a.Y = b.Y = 0;
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
    }
}
