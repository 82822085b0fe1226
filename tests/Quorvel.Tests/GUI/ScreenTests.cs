using Engine;

namespace Quorvel.Tests.GUI;

public class ScreenTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_level_shows_the_hand_and_hides_the_shop_the_coins_and_the_power_items(int level, bool firstLevel) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(level: level);
        var screen = run.Screen;
        Assert.Equal(firstLevel, screen.tutorialOverlay.Object.ActiveSelf);
        Assert.All(new[] { screen.btn_Shop.Object, screen.coinDisplay.Object, screen.powerItemSortButton.Object, screen.vipSlotItemButton.Object },
            o => Assert.Equal(!firstLevel, o.ActiveSelf));
        screen.CloseTutorial();
        Assert.False(screen.tutorialOverlay.Object.ActiveSelf);
    });

    [Fact]
    public void The_vip_pick_look_hides_the_bar_and_the_power_items_until_it_ends() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        run.Gui.SetVipSlotMode(true);
        Assert.False(run.Screen.topUIElementContainer.ActiveSelf || run.Screen.bottomUIElementContainer.ActiveSelf);
        Assert.True(run.Screen.focusOverlay.ActiveSelf);
        run.Gui.SetVipSlotMode(false);
        Assert.True(run.Screen.topUIElementContainer.ActiveSelf && run.Screen.bottomUIElementContainer.ActiveSelf);
        Assert.False(run.Screen.focusOverlay.ActiveSelf);
    });

    [Theory]
    [InlineData("taken", "The VIP lot is taken")]
    [InlineData("no car", "No car to pick")]
    public void The_vip_item_is_refused_before_anything_is_spent(string state, string toast) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 1000);
        Adverts.HoldRewarded();
        if (state == "taken")
            ParkingZoneManager.Instance.vipParkingLot.BookTheLot();
        var popup = run.Screen.powerItemVipSlotPopup;
        run.Tap(run.Screen.vipSlotItemButton).Run(0.5).Tap(popup.buyWithCoinButton).Tap(popup.getWithAdsButton).Run(0.5);
        Assert.Equal(1000, CurrencyDI.Coin);
        Assert.Empty(Adverts.PendingRewarded);
        Assert.Equal(2, ToastMultiple.Shown.Count(t => t == toast));
        Assert.False(run.Screen.focusOverlay.ActiveSelf);
    });

    [Fact]
    public void The_sort_item_is_refused_while_no_car_is_parked() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start(coins: 1000);
        run.Tap(run.Screen.powerItemSortButton);
        Assert.Contains("No car to sort", ToastMultiple.Shown);
        Assert.False(GuiRun.IsShown(run.Screen.powerItemSortPopup));
        Assert.Equal(1000, CurrencyDI.Coin);
    });

    [Fact]
    public void An_advert_break_that_ends_before_its_popup_opens_keeps_the_popup_shut_and_then_runs_the_replay() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        Adverts.InterstitialsDue();
        bool replayed = false;
        run.Gui.ShowLoadingAdsInter(false, () => replayed = true);
        run.Run(0.6);
        Assert.Single(Adverts.PendingInterstitials);
        Assert.False(replayed);
        Adverts.PendingInterstitials[0](true);
        Assert.True(replayed);
        run.Run(1);
        Assert.False(GuiRun.IsShown(run.Gui.adsBreakPopup));
    });

    [Fact]
    public void With_no_interstitial_due_a_replay_reloads_at_once() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var before = run.Screen;
        run.Tap(before.btn_Replay).Run(0.5).Tap(before.replayPopup.btn_Replay).Run(1);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, GuiRun.Parts.Screen);
    });

    [Fact]
    public void Settings_show_the_stored_switches_at_each_open_and_a_tap_slides_then_stores() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        SettingDI.SetMusic(false);
        var popup = run.Screen.settingPopup;
        run.Tap(run.Screen.btn_Setting).Run(0.5);
        Assert.False(popup.togg_Music.status);
        Assert.True(popup.icon_Music_Off.ActiveSelf && !popup.icon_Music_On.ActiveSelf);
        Assert.True(popup.togg_Sound.status && popup.togg_Vibr.status);

        run.Tap(popup.togg_Sound.btn_Togger).Run(0.1);
        Assert.True(SettingDI.SoundSettingState);
        run.Run(0.2);
        Assert.False(SettingDI.SoundSettingState);
        Assert.True(popup.icon_Sound_Off.ActiveSelf);
    });

    [Theory]
    [InlineData("no", false)]
    [InlineData("close", false)]
    [InlineData("yes", true)]
    public void Only_a_yes_to_the_rating_offer_stores_that_the_game_was_rated(string answer, bool rated) => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var popup = run.Gui.RateUsPopup;
        popup.OpenPopup(0);
        run.Run(0.5).Tap(answer == "yes" ? popup.btn_Yes : answer == "no" ? popup.btn_No : popup.btn_Close).Run(0.5);
        Assert.Equal(rated, PlayerDI.RateGame);
        Assert.False(GuiRun.IsShown(popup));
    });

    [Fact]
    public void A_reward_from_the_shop_pays_once_and_closes_when_its_coins_land() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        Adverts.HoldRewarded();
        run.Tap(run.Screen.btn_Shop).Run(0.5).Tap(run.Screen.shopPopup.btn_Reward);
        Adverts.Answer(true);
        var reward = run.Gui.RewardPopup;
        run.Run(0.5).Tap(reward.btn_TaptoClaim).Tap(reward.btn_TaptoClaim).Run(2);
        Assert.Equal(run.Screen.shopPopup.lstRewardFreeCoin[0].Amount, CurrencyDI.Coin);
        Assert.False(GuiRun.IsShown(reward));
    });

    [Fact]
    public void A_reward_reads_as_amounts_with_their_pictures() => Isolated.Run(() =>
    {
        using var run = GuiRun.Start();
        var coin = DataAsset.Create<ItemData>();
        coin.itemID = (int)ItemID.COIN;
        coin.spriteNameIcon = "coin";
        DataManager.Instance.lstItem.Add(coin);
        Assert.Equal("100<sprite name=coin> ", RewardPopup.ContentText([new ItemStack(1, 100)]));
        Assert.Equal("<sprite name=coin> ", RewardPopup.ContentText([new ItemStack(1, 1)]));
        Assert.Equal("5<sprite name=coin> +20<sprite name=coin>", RewardPopup.ContentText([new ItemStack(1, 5), new ItemStack(1, 20)]));
    });
}
