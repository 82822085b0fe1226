/*
 * Checks how LevelData turns cars, given as colour, seats and number of blocking cars, into the
 * order of the passenger line. Cars are put in buckets by how many others block them, and within a
 * bucket each colour's seats are split into shrinking groups. The groups are then dealt over the
 * even places first and the odd ones after. These are plain calls on data, without a running game.
 */
using Quorvel;
using static Quorvel.ColorType;

namespace Quorvel.Tests.GameUnits;

public class PassengerQueueTests
{
    [Fact]
    public void A_bucket_spreads_its_colour_groups_as_the_worked_example_shows()
    {
        // Red has 14 seats, split 5, 4, 3, 2, and Blue has 6, split 5, 1. The even places take Red
        // 5, 4, 3 and the odd ones Red 2, Blue 5, Blue 1, which interleave to the order expected
        // below.
        var queue = LevelData.GenerateQueue([(Red, 4, 0), (Blue, 6, 0), (Red, 10, 0)]);
        var expected = Repeat(Red, 5).Concat(Repeat(Red, 2)).Concat(Repeat(Red, 4)).Concat(Repeat(Blue, 5)).Concat(Repeat(Red, 3)).Concat(Repeat(Blue, 1));
        Assert.Equal(expected.Select(c => (int)c), queue);
    }

    /// <summary>
    /// Groups shrink by one down to 1 and then start over, and the last takes what is left: 17 is 5
    /// + 4 + 3 + 2 + 1 and then 2. At 39 seats they still start from five.
    /// </summary>
    [Theory]
    [InlineData(17, new[] { 5, 4, 3, 2, 1, 2 })]
    [InlineData(12, new[] { 5, 4, 3 })]
    [InlineData(39, new[] { 5, 4, 3, 2, 1, 5, 4, 3, 2, 1, 5, 4 })]
    [InlineData(40, new[] { 8, 7, 6, 5, 4, 3, 2, 1, 4 })]
    [InlineData(45, new[] { 8, 7, 6, 5, 4, 3, 2, 1, 8, 1 })]
    public void One_colour_falls_in_groups_from_five_or_from_eight_at_forty_seats(int seats, int[] groups)
    {
        var made = LevelData.GeneratePassengerGroupsFromCarData([(Green, seats)], 0);
        // A single colour's groups are spread over the even slots first, then the odd ones.
        var slots = new int[groups.Length];
        // Once the even slots run out, slot is set back to 1 inside the index. Groups 5, 4, 3, 2,
        // 1, 2 go to slots 0, 2, 4, 1, 3, 5 and read 5, 2, 4, 1, 3, 2.
        for (int i = 0, slot = 0; i < groups.Length; i++, slot += 2)
            slots[slot >= groups.Length ? (slot = 1) : slot] = groups[i];
        Assert.Equal(slots, made.Select(g => g.PassengerQuantity));
    }

    [Fact]
    public void Cars_blocked_by_more_cars_come_later_and_eight_or_more_share_the_last_bucket()
    {
        // Blue with 9 blockers comes before Yellow with 8 only because they share a bucket and
        // keep the order given; separate buckets would put Yellow first.
        var queue = LevelData.GenerateQueue([(Blue, 4, 9), (Red, 4, 0), (Yellow, 4, 8), (Green, 4, 1)]);
        Assert.Equal([Red, Green, Blue, Yellow], queue.Chunk(4).Select(c => (ColorType)c[0]));
    }

    static IEnumerable<ColorType> Repeat(ColorType color, int count) => Enumerable.Repeat(color, count);
}
