/*
 * Builds a passenger queue with one entry per seat, so its length is the sum of the cars' seats.
 * Generate fills the buckets, has Groups cut each into runs of one colour and Spread order them,
 * then appends the runs bucket by bucket, the least blocked cars' passengers first.
 */
namespace Levels;

/// <summary>
/// Stands in for the game's own generation until the game builds: cars go into buckets by blocking count, each
/// bucket's seats become groups of falling size per colour, and the groups are spread so one colour's rarely meet.
/// </summary>
static class QueueGeneration
{
    const int BucketCount = 9;
    const int SmallGroupStart = 5;
    const int LargeGroupStart = 8;
    const int LargeColourSeats = 40;

    public static Colour[] Generate(IEnumerable<(Colour Colour, int Seats, int Blocking)> cars)
    {
        var buckets = new List<(Colour Colour, int Seats)>[BucketCount];
        for (int i = 0; i < BucketCount; i++)
            buckets[i] = [];
        // Blocking counts of 8 and above share the last bucket.
        foreach (var (colour, seats, blocking) in cars)
            buckets[Math.Min(blocking, BucketCount - 1)].Add((colour, seats));
        var queue = new List<Colour>();
        foreach (var bucket in buckets)
            foreach (var (colour, size) in Spread(Groups(bucket)))
                queue.AddRange(Enumerable.Repeat(colour, size));
        return [.. queue];
    }

    static List<(Colour Colour, int Size)> Groups(List<(Colour Colour, int Seats)> bucket)
    {
        var groups = new List<(Colour, int)>();
        foreach (var colour in bucket.Select(c => c.Colour).Distinct())
        {
            int total = bucket.Where(c => c.Colour == colour).Sum(c => c.Seats);
            int start = total < LargeColourSeats ? SmallGroupStart : LargeGroupStart;
            // Sizes fall from start to 1 and then begin again: 18 seats give 5, 4, 3, 2, 1, 3. A
            // size of 0 would never lower left, hence the restart after 1.
            for (int left = total, size = start; left > 0;)
            {
                int group = Math.Min(left, size);
                groups.Add((colour, group));
                left -= group;
                size = group == 1 ? start : group - 1;
            }
        }
        return groups;
    }

    static (Colour Colour, int Size)[] Spread(List<(Colour Colour, int Size)> groups)
    {
        var result = new (Colour, int)[groups.Count];
        int index = 0;
        // Fills the even places and then the odd ones, starting with the colour that has most
        // groups: three Red and two Blue become Red, Blue, Red, Blue, Red. A colour with more
        // groups than there are even places still meets itself.
        foreach (var colour in groups.GroupBy(g => g.Colour).OrderByDescending(g => g.Count()))
            foreach (var group in colour)
            {
                if (index >= result.Length)
                    index = 1;
                result[index] = group;
                index += 2;
            }
        return result;
    }
}
