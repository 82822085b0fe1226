/*
 * Walks a level's cars and turns them into the passenger queue. GetCarInLevelData gives each car a
 * blocking count, GenerateQueue sorts the cars into buckets by that count, and each bucket is cut
 * into colour groups, spread out and appended in turn. The queue steps are static and work on
 * plain tuples, so they run without a scene. The seat totals at the end use a separate table keyed
 * by car type.
 */
using Engine;

namespace Quorvel;

/// <summary>
/// The root of a level: its jam and tunnels. It also generates the level's passenger queue so that the cars
/// that are free first can be filled first, in groups of falling size with groups of one colour spread apart.
/// </summary>
public sealed class LevelData : SceneComponent
{
    const int BucketCount = 9;
    const int SmallGroupStart = 5;
    const int LargeGroupStart = 8;
    const int LargeColourSeats = 40;

    public Transform carsContainer = null!;
    public Transform? tunnelsContainer;

    /// <summary>
    /// Looks at the first child alone, so a car further down is not found if that child carries
    /// none.
    /// </summary>
    public CarController? FirstCar => carsContainer.ChildCount > 0 ? carsContainer.GetChild(0).Object.GetComponent<CarController>() : null;

    /// <summary>Every car of the level: the jam's in order, then each tunnel's.</summary>
    public IEnumerable<CarController> AllCars()
    {
        foreach (var child in carsContainer.Children)
            if (child.Object.GetComponent<CarController>() is { } car)
                yield return car;
        foreach (var tunnel in Tunnels())
            foreach (var car in tunnel.Cars)
                yield return car;
    }

    public IEnumerable<CarTunnel> Tunnels()
    {
        if (tunnelsContainer == null)
            yield break;
        foreach (var child in tunnelsContainer.Children)
            if (child.Object.GetComponent<CarTunnel>() is { } tunnel)
                yield return tunnel;
    }

    public List<CarInLevelData> GetCarInLevelData()
    {
        var list = new List<CarInLevelData>();
        foreach (var child in carsContainer.Children)
            if (child.Object.GetComponent<CarController>() is { } car)
                list.Add(new CarInLevelData(car, car.GetNumberOfBlockCarForward()));
        // Only the car at the mouth can be measured, so each car behind it counts one more blocker
        // than the car ahead: a first count of 2 gives 2, 3, 4.
        foreach (var tunnel in Tunnels())
        {
            if (tunnel.Cars.Count == 0)
                continue;
            int first = tunnel.Cars[0].GetNumberOfBlockCarForward();
            for (int i = 0; i < tunnel.Cars.Count; i++)
                list.Add(new CarInLevelData(tunnel.Cars[i], i + first));
        }
        return list;
    }

    /// <summary>The level's whole passenger queue, front first, as colour values.</summary>
    public List<int> GenerateData() => GenerateQueue(GetCarInLevelData().Select(c => (c.CarController.colorType, c.CarController.PassengerSeats.Count, c.BlockingCarQuantity)));

    /// <summary>The queue for cars given as (colour, seats, blocking count), in car order.</summary>
    public static List<int> GenerateQueue(IEnumerable<(ColorType Color, int Seats, int Blocking)> cars)
    {
        var buckets = new List<(ColorType Color, int Seats)>[BucketCount];
        for (int i = 0; i < BucketCount; i++)
            buckets[i] = [];
        // Counts of 8 and above share the last bucket. A negative count would index outside the
        // array.
        foreach (var (color, seats, blocking) in cars)
            buckets[Math.Min(blocking, BucketCount - 1)].Add((color, seats));
        var queue = new List<int>();
        // Buckets are emitted from least to most blocked, so the spreading of colours works within
        // a bucket and two groups of one colour can still meet where buckets join.
        foreach (var bucket in buckets)
            foreach (var group in GeneratePassengerGroupsFromCarData(bucket, 0))
                for (int i = 0; i < group.PassengerQuantity; i++)
                    queue.Add(group.Color);
        return queue;
    }

    public static List<PassengerGroup> GeneratePassengerGroupsFromCarData(List<(ColorType Color, int Seats)> bucket, int startPassengerGroupQuantity)
    {
        // Totals are kept in a list so that colours stay in order of first appearance, which later
        // settles ties between colours with equally many groups.
        var totals = new List<(int Color, int Seats)>();
        foreach (var (color, seats) in bucket)
        {
            int at = totals.FindIndex(t => t.Color == (int)color);
            if (at < 0)
                totals.Add(((int)color, seats));
            else
                totals[at] = (totals[at].Color, totals[at].Seats + seats);
        }
        var groups = new List<PassengerGroup>();
        foreach (var (color, total) in totals)
        {
            // A total of 40 or more starts at groups of 8, a smaller one at 5.
            int start = total < LargeColourSeats ? SmallGroupStart : LargeGroupStart;
            int left = total;
            int size = start;
            while (left > 0)
            {
                int group = Math.Min(left, size);
                groups.Add(new PassengerGroup(color, group));
                left -= group;
                // Sizes fall by one and restart after a group of 1: 20 seats give 5, 4, 3, 2, 1,
                // 5. The last group takes what is left, so 10 seats give 5, 4, 1.
                size = group - 1 == 0 ? start : group - 1;
            }
        }
        return SortWithMinimumAdjacentDuplicates(groups);
    }

    /// <summary>
    /// Fills the even places first and then the odd ones, taking one colour at a time: three red
    /// and two blue groups become red, blue, red, blue, red. Neighbours share a colour only when
    /// one colour has more than half the places, rounded up.
    /// </summary>
    public static List<PassengerGroup> SortWithMinimumAdjacentDuplicates(List<PassengerGroup> groups)
    {
        // The colour with most groups must go first, so that it gets the even places before the
        // fill wraps round to the odd ones.
        var byColour = groups.GroupBy(g => g.Color).OrderByDescending(g => g.Count()).ToList();
        var result = new PassengerGroup[groups.Count];
        int index = 0;
        foreach (var colour in byColour)
            foreach (var group in colour)
            {
                if (index >= result.Length)
                    index = 1;
                result[index] = group;
                index += 2;
            }
        return [.. result];
    }

    static readonly Dictionary<CarType, int> NominalSeats = new() { [CarType.Small] = 4, [CarType.Medium] = 6, [CarType.Large] = 10 };

    /// <summary>
    /// Counts by car type through NominalSeats, not by PassengerSeats; a type missing from the
    /// table adds 0.
    /// </summary>
    public int TotalPassenger() => AllCars().Sum(c => NominalSeats.GetValueOrDefault(c.carType));

    public Dictionary<int, int> CarAndPassenger()
    {
        var map = new Dictionary<int, int>();
        foreach (var car in AllCars())
            map[(int)car.colorType] = map.GetValueOrDefault((int)car.colorType) + NominalSeats.GetValueOrDefault(car.carType);
        foreach (var (colour, seats) in map)
            Log.Info("Car: " + colour + " Passenger: " + seats);
        return map;
    }
}
