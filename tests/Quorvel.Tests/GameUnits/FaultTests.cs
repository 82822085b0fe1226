/*
 * Starts games on content that is incomplete, broken or at a limit, and checks what they report
 * and what they leave untouched. TestGame.Play takes the first level's jam, and editContent can
 * then overwrite a file in the content folder before the game reads it. Reports are collected in
 * game.Problems, where the tests look for the file name and the field at fault. Progress is
 * checked too, counted from 0 while level files count from 1.
 */
using System.Numerics;
using Quorvel;
using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests.GameUnits;

/// <summary>Where play or its files could go wrong, and how the game stays right: a lot count, a missing remote value, a missing or malformed level.</summary>
public class FaultTests
{
    [Fact]
    public void A_car_on_the_vip_lot_does_not_make_the_lots_count_as_full_while_a_locked_lot_is_left() => Isolated.Run(() =>
    {
        // Five cars of five colours: leaving out the front passenger's colour leaves exactly four
        // for the open lots and one for the VIP lot.
        using var game = TestGame.Play(Of(Car(-9, 0, Red), Car(-3, 0, Blue), Car(3, 0, Green), Car(9, 0, Yellow), Car(0, -8, Pink, yaw: 180)));
        var zone = ParkingZoneManager.Instance;
        // Cars the front passenger does not want, so that none fills and leaves before all four have come.
        var front = (ColorType)game.Line.PassengerList[0];
        foreach (var car in game.Cars.Where(car => car.colorType != front).Take(4))
            game.Tap(car).Run(0.1);
        game.RunUntil(() => zone.ParkingCars.Count == 4, 10);
        zone.TransportCarToVipParkingLot(game.Cars.First(car => car.colorType == front));
        // The open lots are full, but the second check counts the locked lot as well. Were the VIP
        // car counted among the parked ones, it would make up for that lot and the answer would be
        // true.
        Assert.True(zone.CheckParkingZoneFull());
        Assert.False(zone.CheckParkingZoneFullIncludeLock());
    });

    [Fact]
    public void A_remote_source_that_lacks_a_value_leaves_its_default_in_place() => Isolated.Run(() =>
    {
        // The replacement file holds one unrelated value, so the starting coins are missing from
        // it.
        using var game = TestGame.Play(Of(Car(0, 0, Red)), editContent: content =>
            File.WriteAllText(Path.Combine(content, "RemoteConfig", "remote_values.json"), "{ \"level_version\": 1 }"));
        Assert.Equal(300, CurrencyDI.Coin);
        // The default is used without being stored, so no key may appear in the preferences.
        Assert.False(Engine.Preferences.HasKey("num_coin_init"));
    });

    [Fact]
    public void A_missing_level_file_is_reported_by_name_and_the_save_is_left_as_it_was() => Isolated.Run(() =>
    {
        // A null level leaves the game without its first level file.
        using var game = TestGame.Play(null);
        Assert.Contains(game.Problems, e => e.Message.Contains("Level_1.json", StringComparison.Ordinal) && e.Message.Contains("missing", StringComparison.Ordinal));
        Assert.Equal(0, LevelDI.CurrentLevel);
        Assert.Equal(GameState.Start, game.State);
    });

    [Theory]
    [InlineData("{ \"cars\": [ { \"x\": 1000, \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": \"Red\" } ] }", "cars[0]: the car lies outside the park")]
    [InlineData("{ \"cars\": [] }", "cars: a level needs at least one car")]
    public void A_level_that_cannot_be_played_is_not_started_but_named_on_screen_with_the_next_level_as_the_way_on(string json, string fault) => Isolated.Run(() =>
    {
        // The valid jam is only a base; its file is overwritten with the case's text.
        using var game = TestGame.Play(Of(Car(0, 0, Red)), editContent: content =>
            File.WriteAllText(Path.Combine(content, "Levels", "Level_1.json"), json));
        var popup = game.Gui.unplayableLevelPopup;
        game.RunUntil(() => popup.window!.IsOpened, 3);
        Assert.Equal("Level_1.json", popup.txtFile.Value);
        Assert.StartsWith(fault, popup.txtFault.Value, StringComparison.Ordinal);
        Assert.Contains(game.Problems, e => e.Message.Contains("Level_1.json", StringComparison.Ordinal));
        // Nothing of the faulty level may be left in play: no cars, no passengers and no start
        // event.
        Assert.Empty(game.Cars);
        Assert.Equal(0, game.Line.PassengerLeft);
        Assert.DoesNotContain(game.Events(), e => e.Contains("start_level", StringComparison.Ordinal));

        game.Tap(popup.btn_NextLevel).RunUntil(() => game.Cars.Count > 0, 10);
        Assert.Equal(1, LevelDI.CurrentLevel);
        // Progress 1 is the second level, which the events number as 2. The list must match
        // exactly, so the skipped level adds no start of its own.
        Assert.Equal(["start_level_002", "ev_start_level_2"], game.Events().Where(e => e.Contains("start_level", StringComparison.Ordinal)));
    });

    [Fact]
    public void A_malformed_level_file_names_the_file_and_the_field() => Isolated.Run(() =>
    {
        // The text is well formed JSON, and its one fault is a colour name the game does not know.
        // The report must point to that field by its path.
        using var game = TestGame.Play(Of(Car(0, 0, Red)), editContent: content =>
            File.WriteAllText(Path.Combine(content, "Levels", "Level_1.json"), "{ \"cars\": [ { \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": \"Teal\" } ] }"));
        Assert.Contains(game.Problems, e => e.Message.Contains("Level_1.json", StringComparison.Ordinal) && e.Message.Contains("$.cars[0].color", StringComparison.Ordinal));
        Assert.Empty(game.Cars);
    });
}
