/*
 * Checks the evidence left by one played tour of the game: exit codes, level and coin facts,
 * pictures and recorded sound. xUnit builds the fixture once for the class, so the tests share a
 * single tour and only read from it. Report rows are picked by their kind and then read by word
 * position, so these indexes must stay in step with what the tour writes.
 */
using System.Globalization;
using Screens;
using SkiaSharp;

namespace GameWindow.Tests;

public class TourTests(PlayedTour tour) : IClassFixture<PlayedTour>
{
    const int StartingCoins = 300, ClaimedCoins = 50;

    /// <summary>The bar's level label and, beside it, the settings button, in window pixels at 540×960.</summary>
    static readonly SKRectI LevelLabel = new(170, 15, 310, 70), SettingsButton = new(15, 15, 75, 70);

    /// <summary>
    /// Keyed by the colour word of the report's car rows; a colour missing here makes the lookup
    /// throw rather than skip the car.
    /// </summary>
    static readonly Dictionary<string, SKColor> CarColours = new()
    {
        ["Red"] = SKColor.Parse("E5322D"),
        ["Blue"] = SKColor.Parse("2FA8FF"),
        ["Green"] = SKColor.Parse("35C24A"),
        ["Yellow"] = SKColor.Parse("FFDD22"),
        ["Purple"] = SKColor.Parse("A63BE8"),
        ["Orange"] = SKColor.Parse("FF8A14"),
        ["Pink"] = SKColor.Parse("FF8FCB"),
        ["Navy"] = SKColor.Parse("1F3A93"),
    };

    [Fact]
    public void Level_1_is_won_by_clicks_and_claimed_and_both_launches_close_with_0_and_the_relaunch_plays_level_2()
    {
        var report = tour.Report;
        Assert.Equal(0, report.Fact("exit.first"));
        Assert.Equal(0, report.Fact("exit.second"));
        // The relaunch's twin reads the save the window wrote.
        Assert.Equal(2, report.Fact("level.relaunch"));
        // A lower bound of 300 + 50 = 350, because the cars driven away pay coins too.
        Assert.True(report.Fact("coins.relaunch") >= StartingCoins + ClaimedCoins, report.ToString());

        using var first = Load(tour.Picture("level-1"));
        using var second = Load(tour.Picture("level-2"));
        // The two checks work as a pair: the label must change while the button beside it stays
        // put, so a shifted bar cannot pass for a new level number.
        Assert.True(Pixels.Differing(first, second, LevelLabel) > 100, "the level label did not change");
        Assert.True(Pixels.Differing(first, second, SettingsButton) < 40, "the bar moved");
    }

    [Fact]
    public void Each_car_of_level_1_shows_in_its_own_colour_where_it_stands()
    {
        using var picture = Load(tour.Picture("level-1"));
        var cars = tour.Report.Words("car").ToList();
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            int x = Number(car[1]), y = Number(car[2]);
            // A square of 28 by 28 pixels centred on the car, 784 in all, of which more than 60
            // must be near its own colour.
            var around = new SKRectI(x - CarReach, y - CarReach, x + CarReach, y + CarReach);
            int own = Count(picture, around, CarColours[car[3]]);
            Assert.True(own > 60, $"{car[3]} car at {x},{y}: {own} pixels of its colour");
            // The limit scales with the car's own count, in whole numbers: with 61 own pixels, 61
            // / 4 gives 15, so another colour may have at most 14.
            foreach (var (name, colour) in CarColours.Where(c => c.Key != car[3]))
                Assert.True(Count(picture, around, colour) < own / 4, $"{car[3]} car at {x},{y} shows {name}");
        }
    }

    [Fact]
    public void The_sound_holds_music_while_idle_and_effects_after_taps_and_never_clips()
    {
        var sound = Recording.Read(tour.SoundFile);
        // The lower bound fails a silent recording; the upper one fails any sample that reaches
        // full scale, 1.0.
        Assert.InRange(sound.Peak(0, sound.Length), 0.05f, 0.999f);
        var idle = tour.Report.Words("sound").Single(w => w[1] == "idle");
        var taps = tour.Report.Words("sound").Single(w => w[1] == "taps");
        // The report gives byte offsets and the recording counts frames of 8 bytes, so offset
        // 384000 becomes frame 48000, one second in.
        var (idleFrom, idleTo) = (Recording.Frame(idle[2]), Recording.Frame(idle[3]));
        var (tapsFrom, tapsTo) = (Recording.Frame(taps[2]), Recording.Frame(taps[3]));
        float music = sound.Loudness(idleFrom, idleTo);
        Assert.True(music > 0.005f, $"idle loudness {music}");
        // Compares the loudest tenth of a second, not the average, since a short effect would be
        // lost in the mean of a long span. An idle stretch of 0.1 asks for more than 0.13 after
        // the taps.
        float loudestIdle = sound.LoudestStretch(idleFrom, idleTo), loudestTaps = sound.LoudestStretch(tapsFrom, tapsTo);
        Assert.True(loudestTaps > loudestIdle * 1.3f, $"loudest stretch idle {loudestIdle}, after taps {loudestTaps}");
    }

    [Fact]
    public void Every_screen_and_popup_is_pictured_whole_and_none_repeats_the_one_before()
    {
        var pictures = tour.Report.Words("picture").Select(w => (Name: w[2], Path: w[3])).ToList();
        string[] expected = ["loading", "level-1", "settings", "replay", "car-leaving", "departure", "win", "claim", "level-2", "shop", "vip-lot"];
        // Fails only on missing names; extra pictures and a different order pass.
        Assert.Empty(expected.Except(pictures.Select(p => p.Name)));
        SKBitmap? before = null;
        foreach (var (name, path) in pictures)
        {
            var picture = Load(path);
            Assert.Equal((PlayedTour.Width, PlayedTour.Height), (picture.Width, picture.Height));
            if (before != null)
                Assert.True(Pixels.Differing(before, picture, new SKRectI(0, 0, picture.Width, picture.Height)) > 500, $"{name} shows what the picture before it did");
            // The previous bitmap is kept just long enough for one comparison, so at most two are
            // held as the loop goes on; the last is released after it.
            before?.Dispose();
            before = picture;
        }
        before?.Dispose();
    }

    const int CarReach = 14;

    static SKBitmap Load(string path) => SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture");

    static int Number(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    const int ColourTolerance = 48;

    static int Count(SKBitmap picture, SKRectI region, SKColor colour) => Pixels.Near(picture, region, colour, ColourTolerance).Near;
}
