/*
 * Plays levels to their end and checks what the win, continue and lose popups do with coins, lots,
 * game state and events. Most tests drive a whole game through TestGame, chaining play, taps,
 * adverts and waits; the case with no lots left uses the bare GuiRun and raises the loss itself. A
 * balance or screen that later asserts compare with is read before the tap that changes it, so the
 * order of steps matters. Each body runs inside Isolated.Run.
 */
using Services;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.GUI;

public class EndOfLevelTests
{
    /// <summary>
    /// The balance expected before the level pays: 300 + 2 + 50 = 352 once the win is banked.
    /// </summary>
    const int StartingCoins = 300;

    [Fact]
    public void A_win_counts_and_keeps_its_fifty_at_once_opens_after_the_pause_and_a_plain_claim_shows_them_landing_then_leads_on() => Isolated.Run(() =>
    {
        // Two levels are given so that the claim has a next one to load.
        using var game = TestGame.PlayLevels([Pair, Pair]).Win();
        // The level index counts from zero and moves on at the win itself, before the popup is
        // even shown.
        Assert.Equal(1, LevelDI.CurrentLevel);
        var win = game.Gui.winPopup;
        Assert.False(TestGame.IsShown(win));
        Assert.True(win.confetti is { IsPlaying: true });
        game.RunUntil(() => TestGame.IsShown(win), 1.5).UntilWinShows();
        int kept = CurrencyDI.Coin;
        Assert.Equal(StartingCoins + 2 + 50, kept);
        // The win's 50 is already in the balance, but the counter holds it back: it reads 302
        // while the balance is 352.
        Assert.Equal(kept - 50, win.coinDisplay.ShownValue);

        // Kept from before the claim, because a later read of game.Screen gives the next level's
        // screen.
        var screen = game.Screen;
        // Only the first tap may count: the second must not hurry the reload, and the doubled
        // claim must not open an advert.
        game.Tap(win.claimButton).Tap(win.claimButton).Tap(win.claimButtonx2).Run(1);
        Assert.False(screen.IsDestroyed);
        Assert.Null(game.Advert);
        // The coins may be part way through landing here, so any value from 302 to 352 passes.
        Assert.InRange(win.coinDisplay.ShownValue, kept - 50, kept);
        game.Run(0.55);
        Assert.Equal(kept, win.coinDisplay.ShownValue);
        game.UntilReloaded(screen);
        Assert.Equal(kept, CurrencyDI.Coin);
        Assert.Equal("LEVEL 2", game.Screen.topUIElementContainer.GetComponentInChildren<LevelDisplay>()!.levelText.Value);
    });

    /// <summary>
    /// A watch of 3.5 seconds earns the reward and 1 second does not; each is tried with both
    /// orders of the close and reward reports.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5, 50)]
    [InlineData(true, 3.5, 50)]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 0)]
    public void The_doubled_claim_adds_its_extra_once_whatever_order_the_service_reports_in(bool closeBeforeReward, double watch, int extra) => Isolated.Run(() =>
    {
        // Set before the game starts, so the whole run goes through this mediation.
        ServiceHub.Mediation = new LocalMediation(ServiceHub.AdvertStage) { CloseBeforeReward = closeBeforeReward };
        using var game = TestGame.PlayLevels([Pair, Pair]).Win();
        var win = game.Gui.winPopup;
        game.UntilWinShows();
        // The rewarded advert loads once the consent step has let adverts start, which follows remote values.
        game.RunUntil(() => ServiceHub.Mediation.IsRewardedAvailable(), 10);
        // Already includes the plain 50, so only the doubled claim's extra can raise it from here.
        int coins = CurrencyDI.Coin;
        var screen = game.Screen;

        game.Tap(win.claimButtonx2).Watch(watch).Run(0.1);
        // An advert closed before its reward leaves the plain claim; a paid claim leaves nothing to tap.
        game.Tap(win.claimButton).Tap(win.claimButtonx2);
        // The repeated tap on the doubled claim must not have opened a second advert.
        Assert.Null(game.Advert);
        game.UntilReloaded(screen);
        Assert.Equal(coins + extra, CurrencyDI.Coin);
    });

    [Fact]
    public void A_loss_with_a_locked_lot_left_offers_only_the_continue_and_giving_up_opens_the_lose_popup_after_the_close() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd]).Lose();
        var gui = game.Gui;
        Assert.Equal(GameState.Continue, game.State);
        Assert.Contains("No more parking available!", TestGame.Toasts);
        Assert.True(gui.interactiveBlocker.ActiveSelf);
        // The blocker holds off input between the loss and the continue popup, and is gone once
        // the popup is up.
        game.Run(1.1);
        Assert.False(gui.interactiveBlocker.ActiveSelf);
        Assert.True(TestGame.IsShown(gui.continuePopup));
        Assert.False(TestGame.IsShown(gui.losePopup));
        // The loss is not reported while the player can still continue; the event comes only after
        // giving up, below.
        Assert.DoesNotContain("ev_lose_level_1", game.Events());

        game.Run(0.5).Tap(gui.continuePopup.closeButton).Run(0.1);
        Assert.False(TestGame.IsShown(gui.losePopup));
        game.Run(0.5);
        Assert.True(TestGame.IsShown(gui.losePopup));
        Assert.False(TestGame.IsShown(gui.continuePopup));
        Assert.Equal(GameState.Lose, game.State);
        Assert.Equal(["ev_btn_x_popup_lose", "ev_lose_level_1"], game.Events().TakeLast(2));
    });

    [Fact]
    public void When_no_lot_is_left_the_lose_popup_covers_the_continue_popup_and_takes_its_taps() => Isolated.Run(() =>
    {
        // With neither open nor locked lots there is nothing to continue with. No level is played
        // here, so the loss is raised by hand.
        using var run = GuiRun.Start(openLots: 0, lockedLots: 0);
        run.Gui.OnLose();
        run.Run(1.6);
        var continuePopup = run.Gui.continuePopup;
        Assert.True(GuiRun.IsShown(continuePopup) && GuiRun.IsShown(run.Gui.losePopup));
        // The higher sibling index is drawn later, which puts the lose popup on top.
        Assert.True(run.Gui.losePopup.Transform.SiblingIndex > continuePopup.Transform.SiblingIndex);

        // More than the 400 a continue costs, so an unchanged balance means the tap was blocked,
        // not that coins were short.
        CurrencyDI.Coin = 1000;
        run.Tap(continuePopup.continueButton).Run(0.5);
        Assert.Equal(1000, CurrencyDI.Coin);
        Assert.True(GuiRun.IsShown(continuePopup));
    });

    /// <summary>
    /// The middle case pays with exactly the price, and the last is one coin short: nothing is
    /// taken and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(800, 400, false)]
    [InlineData(400, 0, false)]
    [InlineData(399, 399, true)]
    public void A_continue_costs_four_hundred_once_however_often_it_is_tapped_and_too_few_coins_open_the_shop(int coins, int left, bool shopOpens) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd]);
        CurrencyDI.Coin = coins;
        game.Lose().Run(1.6);
        var popup = game.Gui.continuePopup;
        // Two taps at once and one a moment later: with 800 coins a second charge would leave 0
        // instead of 400.
        game.Tap(popup.continueButton).Tap(popup.continueButton).Run(0.1).Tap(popup.continueButton);
        Assert.Equal(left, CurrencyDI.Coin);
        game.Run(0.5);
        Assert.Equal(shopOpens, TestGame.IsShown(game.Screen.shopPopup));
        Assert.Equal(shopOpens, TestGame.IsShown(popup));
        // A paid continue unlocks one of the three locked lots; a refused one leaves all three
        // locked.
        Assert.Equal(shopOpens ? 3 : 2, game.Lots.Count(lot => lot.IsLocked));
        Assert.Equal(shopOpens ? GameState.Continue : GameState.Play, game.State);
    });

    [Fact]
    public void A_continue_for_an_advert_opens_a_lot_only_once_the_advert_is_watched() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd]).Lose().Run(1.6);
        var popup = game.Gui.continuePopup;
        // Closed after 1 second, before the reward, so the popup stays and can be tapped again for
        // the full watch below.
        game.Tap(popup.watchAdButton).Watch(1).Run(0.5);
        Assert.True(TestGame.IsShown(popup));
        Assert.Equal(3, game.Lots.Count(lot => lot.IsLocked));

        game.Tap(popup.watchAdButton).Watch(3.5).Run(0.5);
        Assert.False(TestGame.IsShown(popup));
        Assert.Equal(2, game.Lots.Count(lot => lot.IsLocked));
        Assert.Equal(GameState.Play, game.State);
        Assert.Contains("ev_ads_continue", game.Events());
    });
}
