/*
 * Tests the rules of play: how the passenger queue is ordered, when a parked car leaves, and when
 * a level is won or lost. Most cases use a row of cars that don't block each other, so the outcome
 * depends on colours and tapping order alone. Expected queues are written out by hand or taken
 * from the board.
 */
using System.Numerics;
using Levels;
using static Levels.Colour;

namespace Levels.Tests;

public class RulesTests
{
    /// <summary>Free cars side by side, all facing up, in the given sizes.</summary>
    static Board Row(params CarSize[] sizes) =>
        new(new Layout("", [.. sizes.Select((s, i) => new Slot(new Vector2(-12 + i * 2.5f, 0), 0, s))], []));

    [Fact]
    public void Queue_groups_a_bucket_by_colour_in_falling_sizes_spread_apart()
    {
        // Red's 4 + 10 seats make 14, split into groups of 5, 4, 3 and 2; Blue's 6 split into 5
        // and 1. The expected order then mixes the groups instead of running from largest to
        // smallest.
        var queue = PassengerQueue.For([(Red, 4, 0), (Blue, 6, 0), (Red, 10, 0)]);
        Colour[] expected = [.. Enumerable.Repeat(Red, 5), .. Enumerable.Repeat(Red, 2), .. Enumerable.Repeat(Red, 4), .. Enumerable.Repeat(Blue, 5), .. Enumerable.Repeat(Red, 3), Blue];
        Assert.Equal(expected, queue);
    }

    [Fact]
    public void Freer_cars_come_first_in_the_queue()
    {
        // Red is listed first, but its third number is 2 against Blue's 0, and the lower number
        // boards first.
        var queue = PassengerQueue.For([(Red, 4, 2), (Blue, 4, 0)]);
        Assert.Equal([Blue, Blue, Blue, Blue, Red, Red, Red, Red], queue);
    }

    [Fact]
    public void A_full_car_frees_its_lot_so_that_more_cars_than_lots_can_park()
    {
        var board = Row(CarSize.Small, CarSize.Small, CarSize.Small, CarSize.Small, CarSize.Small);
        Colour[] colours = [Red, Red, Blue, Green, Yellow];
        var play = new Play(board, colours, [Red, Red, Red, Red, Red, Red, Red, Red, Blue, Blue, Blue, Blue, Green, Green, Green, Green, Yellow, Yellow, Yellow, Yellow]);
        // Blue parks first and has to wait, as eight Reds stand ahead of it. The two Red cars take
        // four each and leave, and only then does Blue fill.
        play.Tap(2);
        play.Tap(0);
        play.Tap(1);
        play.Tap(3);
        // Each car filled and left at once, so the fifth finds a lot.
        Assert.Equal(Outcome.Playing, play.Outcome);
        play.Tap(4);
        Assert.Equal(Outcome.Won, play.Outcome);
    }

    [Fact]
    public void With_every_lot_holding_a_car_the_front_passenger_cannot_use_the_level_is_lost()
    {
        var board = Row(CarSize.Small, CarSize.Small, CarSize.Small, CarSize.Small, CarSize.Small);
        Colour[] colours = [Blue, Green, Yellow, Pink, Red];
        var queue = board.Queue(colours);
        var play = new Play(board, colours, queue);
        // The five colours differ, so just one car matches the front passenger. Skipping it leaves
        // four cars that nobody at the front can board, and the fourth tap loses.
        foreach (var car in Enumerable.Range(0, 5).Where(c => colours[c] != queue[0]).Take(4))
            play.Tap(car);
        Assert.Equal(Outcome.Lost, play.Outcome);
    }

    [Fact]
    public void A_blocked_car_cannot_be_tapped_until_the_car_ahead_has_left()
    {
        var board = new Board(new Layout("", [new Slot(new Vector2(0, 0), 0, CarSize.Small), new Slot(new Vector2(0, 5), 0, CarSize.Small)], []));
        Colour[] colours = [Red, Red];
        // Car 1 stands in car 0's lane, so tapping 0 first fails the whole run even though the
        // colours would fit.
        Assert.Equal(Outcome.Lost, Play.Run(board, colours, [0, 1]));
        Assert.Equal(Outcome.Won, Play.Run(board, colours, [1, 0]));
    }

    [Fact]
    public void The_hasty_player_wins_a_jam_that_cannot_be_lost_every_time()
    {
        var board = Row(CarSize.Small, CarSize.Medium, CarSize.Small);
        Colour[] colours = [Red, Blue, Red];
        // Three cars are fewer than the four waiting ones that lose a level, so any order wins and
        // the rate must be exactly 1.
        Assert.False(LevelMaker.CanBeLost(board, colours));
        Assert.Equal(1, HastyPlayer.WinRate(board, colours, runs: 50, seed: 3));
    }
}
