using Quorvel;
using static Quorvel.ColorType;

namespace Quorvel.Tests.GameUnits;

public class WaitLineSortTests
{
    [Fact]
    public void The_worked_example_brings_the_free_seats_colours_forward()
    {
        // The line B, R, G, R with R, B, Y still to come; a red car with two free seats and a blue one with one.
        var collection = new List<int> { (int)Blue, (int)Red, (int)Green, (int)Red, (int)Red, (int)Blue, (int)Yellow };
        var free = new int[8];
        free[(int)Red] = 2;
        free[(int)Blue] = 1;
        WaitLineManager.BringForward(collection, free);
        Assert.Equal(new[] { Blue, Red, Red, Green, Red, Blue, Yellow }, collection.Select(c => (ColorType)c));
    }

    [Fact]
    public void A_colour_with_more_free_seats_than_passengers_moves_all_it_has()
    {
        var collection = new List<int> { (int)Green, (int)Pink, (int)Green };
        var free = new int[8];
        free[(int)Pink] = 5;
        WaitLineManager.BringForward(collection, free);
        Assert.Equal(new[] { Pink, Green, Green }, collection.Select(c => (ColorType)c));
    }
}
