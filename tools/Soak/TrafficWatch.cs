using Engine;
using Quorvel;

namespace Soak;

/// <summary>
/// Cars on the road give way: from the moment a car reaches the road until it parks, and from the moment a full
/// car starts to leave until it is gone, no other car's footprint overlaps its own; and no car that is on its
/// way stands still for more than a few seconds, so two cars never wait for each other. Footprints are taken a
/// little smaller than the cars, so that cars may pass close. Call <see cref="Check"/> after every frame.
/// </summary>
public sealed class TrafficWatch
{
    /// <summary>Footprints are shrunk by this on every side before they are compared.</summary>
    public const float Tolerance = 0.05f;
    /// <summary>
    /// A car waits in the jam, on its lot or up a side lane while cars before it that need the same road go by,
    /// one at a time; in the busiest play that comes to some five seconds.
    /// </summary>
    public const float WaitLimitSeconds = 6;
    /// <summary>A car that has not got this far from where it stood is still waiting, however it creeps.</summary>
    const float Progress = 0.5f;

    readonly Dictionary<CarController, (System.Numerics.Vector3 Position, float StillSince)> still = [];
    readonly HashSet<(CarController, CarController)> touching = [];

    /// <summary>Overlapping pairs counted so far, each once for every time its cars come together.</summary>
    public int OverlapCount { get; private set; }

    /// <summary>The longest any car has stood on its way so far, in seconds of game time.</summary>
    public double LongestWait { get; private set; }

    /// <summary>What went wrong since the last call: a line for each pair of cars that came to overlap and each car that has waited too long.</summary>
    public List<string> Check(IEnumerable<CarController> cars)
    {
        var faults = new List<string>();
        var present = cars.Where(c => c.Object.ActiveInHierarchy && !c.IsDone).ToList();
        CheckOverlaps(present, faults);
        CheckWaits(present, faults);
        return faults;
    }

    void CheckOverlaps(List<CarController> cars, List<string> faults)
    {
        var now = new HashSet<(CarController, CarController)>();
        for (int i = 0; i < cars.Count; i++)
            for (int j = i + 1; j < cars.Count; j++)
            {
                var (a, b) = (cars[i], cars[j]);
                if (!IsOnRoad(a) && !IsOnRoad(b))
                    continue;
                if (!CarBox.Of(a, Tolerance).Overlaps(CarBox.Of(b, Tolerance)))
                    continue;
                now.Add((a, b));
                if (touching.Contains((a, b)))
                    continue;
                OverlapCount++;
                faults.Add($"a {a.colorType} {a.carType} car at {a.Position} and a {b.colorType} {b.carType} car at {b.Position} overlap; the cars on their way:\n" +
                    string.Join('\n', cars.Where(IsOnItsWay).Select(Describe)));
            }
        touching.Clear();
        touching.UnionWith(now);
    }

    void CheckWaits(List<CarController> cars, List<string> faults)
    {
        var going = cars.Where(IsOnItsWay).ToHashSet();
        foreach (var car in going)
        {
            if (!still.TryGetValue(car, out var mark) || System.Numerics.Vector3.Distance(mark.Position, car.Position) > Progress)
                still[car] = (car.Position, Clock.Time);
            else if (Waited(Clock.Time - mark.StillSince) > WaitLimitSeconds)
            {
                faults.Add($"a {car.colorType} {car.carType} car has stood by {car.Position} for {Clock.Time - mark.StillSince:F1} s on its way; the cars on their way:\n" +
                    string.Join('\n', going.Select(Describe)));
                still[car] = (car.Position, Clock.Time);
            }
        }
        foreach (var gone in still.Keys.Where(car => !going.Contains(car)).ToList())
            still.Remove(gone);
    }

    /// <summary>Takes note of how long a car has stood.</summary>
    double Waited(double seconds)
    {
        LongestWait = Math.Max(LongestWait, seconds);
        return seconds;
    }

    /// <summary>Where a car on its way stands and how far it has got, for a broken rule's message.</summary>
    static string Describe(CarController car) =>
        $"    {car.colorType} {car.carType} at {car.Position} facing {car.Euler.Y:F0}°, to the lot at {car.TargetLot?.Transform.Position}: " +
        (car.IsDrivingStraight ? "leaving the jam" : car.IsMovingToParkingLot ? "on the road" : car.IsMovingOutParkingLot ? "leaving its lot" : car.IsParking ? "parking" : "standing") +
        (car.DrivingTo is { } point ? $" toward {point.Object.Name} at {point.Position}" : "") + (car.IsGivingWay ? ", giving way" : "") +
        "; " + RoadTraffic.Instance.Describe(car);

    /// <summary>On the road to its lot, or leaving it for the exit.</summary>
    static bool IsOnRoad(CarController car) => car.IsMovingToParkingLot || car.IsMovingOutParkingLot;

    /// <summary>Tapped and driving to the lot it booked, out of the jam or on the road, or full and leaving.</summary>
    static bool IsOnItsWay(CarController car) => car.IsMovingOutParkingLot || (car.TargetLot != null && !car.IsParking);
}
