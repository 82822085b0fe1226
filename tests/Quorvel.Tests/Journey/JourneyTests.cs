/*
 * Plays through whole levels, popups, the shop and power items, then compares coins, level and
 * lots with what each tap should have done. The events are read back as one growing list, so a
 * test either compares all of it or notes its length first and compares what follows;
 * ad_impression is filtered out throughout. A reload replaces the screen, so the tests fetch
 * game.Screen again before tapping on the new one.
 */
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.Journey;

/// <summary>A player's way through the game, by taps alone, and the analytics events it leaves in the player's folder.</summary>
public class JourneyTests
{
    const int StartingCoins = 300;

    [Fact]
    public void A_first_launch_plays_the_tutorial_wins_claims_and_goes_on_and_a_relaunch_keeps_the_level_and_the_coins()
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        TestGame.Content(content.Path, [Pair, Crowd]);
        string contentPath = content.Path, dataPath = data.Path;
        // Both launches share one data folder, and the first hands its coins out to be compared
        // with what the second loads.
        int coins = Isolated.Launch(() =>
        {
            var game = TestGame.Launch(dataPath, contentPath);
            var screen = game.Screen;
            Assert.True(screen.tutorialOverlay.Object.ActiveInHierarchy);
            game.Tap(game.Cars[0]).Run(0.2);
            Assert.False(screen.tutorialOverlay.Object.ActiveInHierarchy);
            game.Tap(game.Cars[1]).RunUntil(() => game.State == GameState.Win, 20).ClaimAndGoOn();
            Assert.Equal(StartingCoins + 2 + 50, CurrencyDI.Coin);
            // Levels count from 0 here but from 1 in the event names, so level 1 is the one logged
            // as 002.
            Assert.Equal(1, LevelDI.CurrentLevel);
            game.Dispose();
            return CurrencyDI.Coin;
        });
        var events = Isolated.Launch(() =>
        {
            using var game = TestGame.Launch(dataPath, contentPath);
            Assert.Equal(1, LevelDI.CurrentLevel);
            Assert.Equal(5, game.Cars.Count);
            return string.Join(" ", game.Events().Where(e => e != "ad_impression")) + " / " + CurrencyDI.Coin;
        });
        // The list spans both launches: ev_first_open comes once, ev_session_start once for each.
        // The second launch starts level 2 again, as it was never won.
        Assert.Equal(
            "ev_first_open ev_session_start start_level_001 ev_start_level_1 win_level_001 ev_win_level_1 start_level_002 ev_start_level_2 " +
            "ev_session_start start_level_002 ev_start_level_2 / " + coins, events);
    }

    [Fact]
    public void A_lost_level_is_continued_for_coins_then_for_an_advert_then_given_up() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Crowd]).Win().ClaimAndGoOn();
        var screen = game.Screen;
        // The shop's advert reward brings the coins from 352 to 452; without it the 400 for
        // continuing could not be paid.
        game.Tap(screen.btn_Shop).Run(0.5).Tap(screen.shopPopup.btn_Reward).Watch(3.5).Run(0.5).Tap(game.Gui.RewardPopup.btn_TaptoClaim).Run(2);
        game.Tap(screen.shopPopup.btn_Back).Run(0.5);
        Assert.Equal(StartingCoins + 2 + 50 + 100, CurrencyDI.Coin);
        // Events up to here belong to the first win and the shop, and are skipped in the
        // comparison at the end.
        int mark = game.Events().Count;

        game.Lose().Run(1.6).Tap(game.Gui.continuePopup.continueButton).Run(0.5);
        // 452 - 400 leaves 52, too few to pay a second time, so the next loss is continued by
        // advert.
        Assert.Equal(StartingCoins + 2 + 50 + 100 - 400, CurrencyDI.Coin);
        Assert.Equal(2, game.Lots.Count(lot => lot.IsLocked));
        // The old screen is passed in so that the wait can tell when a new one has taken its
        // place.
        game.UntilLineStill().Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).UntilReloaded(screen);

        screen = game.Screen;
        game.Lose().Run(1.6).Tap(game.Gui.continuePopup.watchAdButton).Watch(3.5).Run(0.5);
        Assert.Equal(2, game.Lots.Count(lot => lot.IsLocked));
        Assert.Equal(GameState.Play, game.State);
        game.UntilLineStill().Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).UntilReloaded(screen);

        screen = game.Screen;
        game.Lose().Run(1.6).Tap(game.Gui.continuePopup.closeButton).Run(0.6);
        Assert.True(TestGame.IsShown(game.Gui.losePopup));
        game.Tap(game.Gui.losePopup.replayButton).UntilReloaded(screen);
        // Giving up does not move the level back or on.
        Assert.Equal(1, LevelDI.CurrentLevel);

        // ev_lose_level_2 is expected just once, for the loss given up; the two that were
        // continued log only how they were continued.
        Assert.Equal(
            ["ev_btn_coin_continue", "ev_btn_replay", "start_level_002", "ev_start_level_2",
             "ev_ads_continue", "ev_btn_replay", "start_level_002", "ev_start_level_2",
             "ev_btn_x_popup_lose", "ev_lose_level_2", "ev_btn_replay", "start_level_002", "ev_start_level_2"],
            game.Events().Skip(mark).Where(e => e != "ad_impression"));
    });

    [Fact]
    public void The_rating_offer_settings_a_locked_lot_and_both_power_items_are_used_by_taps() => Isolated.Run(() =>
    {
        // Two easy levels come first because the rating offer is expected on reaching the third,
        // with its setting switched on.
        using var game = TestGame.PlayLevels([Pair, Pair, Crowd], new Dictionary<string, object> { ["rating_popup"] = true });
        game.Win().ClaimAndGoOn().Win().ClaimAndGoOn();
        // Steps back over the last three events, the rating popup and the two level starts, which
        // were logged on arrival and open the expected list.
        int mark = game.Events().Count - 3;
        var gui = game.Gui;
        var screen = game.Screen;
        Assert.True(TestGame.IsShown(gui.RateUsPopup));
        game.Run(0.5).Tap(gui.RateUsPopup.btn_Yes).Run(0.5);
        Assert.True(PlayerDI.RateGame);

        game.Tap(screen.btn_Setting).Run(0.5).Tap(screen.settingPopup.togg_Music.btn_Togger).Run(0.5);
        Assert.False(SettingDI.MusicSettingState);
        game.Tap(screen.settingPopup.closeButton).Run(0.5);

        var locked = game.Lots.First(lot => lot.IsLocked);
        // A lot stands in the world, not in the interface, so it is tapped at the point where the
        // camera shows it.
        game.Tap(TestGame.ScreenPoint(locked.Transform.Position)).Watch(3.5).Run(0.5);
        Assert.False(locked.IsLocked);

        // A car whose colour is not at the front of the line stays parked with free seats, which
        // gives the sort something to bring forward.
        var car = game.CarNobodyWaitsFor();
        game.Tap(car).RunUntil(() => game.Lots.Any(lot => lot.CurrentParkedCar == car), 5).UntilLineStill();
        // Read just before buying, so the check depends on the price alone and not on what was
        // earned earlier.
        int coins = CurrencyDI.Coin;
        game.Tap(screen.powerItemSortButton).Run(0.5).Tap(screen.powerItemSortPopup.buyWithCoinButton).Run(0.5);
        Assert.Equal(coins - PowerItemSortPopup.Price, CurrencyDI.Coin);

        var vip = screen.powerItemVipSlotPopup;
        game.UntilLineStill().Tap(screen.vipSlotItemButton).Run(0.5).Tap(vip.buyWithCoinButton).Run(0.5);
        // The coins do not cover the VIP slot, so the buy button leads to the shop; the slot is
        // then won by advert from the popup still open behind it.
        Assert.True(TestGame.IsShown(screen.shopPopup));
        game.Tap(screen.shopPopup.btn_Back).Run(0.5).Tap(vip.getWithAdsButton).Watch(3.5).Run(0.5);
        // Chosen after the advert, because the VIP slot goes to the car tapped next.
        var picked = game.Cars.First(c => c.IsInteractable);
        game.Tap(picked);
        Assert.Same(picked, ParkingZoneManager.Instance.vipParkingLot.CurrentParkedCar);

        Assert.Equal(
            ["ev_open_popup_ratings", "start_level_003", "ev_start_level_3",
             "ev_btn_settings_popup", "ev_btn_bgm", "ev_btn_sfx", "ev_btn_vibration", "ev_btn_bgm",
             "ev_ads_more_power_add_slot", "ev_buy_more_sort", "ev_shop_screen_no_coin", "ev_ads_more_power_vip_slot"],
            game.Events().Skip(mark).Where(e => e != "ad_impression"));
    });
}
