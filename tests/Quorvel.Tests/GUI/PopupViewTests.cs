/*
 * Checks popups by what is drawn, frame by frame, through Drawn: order, opacity and screen boxes
 * rather than the popups' own state alone. The tests cover coins flying to a counter, toasts
 * beside panels, popups stacked on each other or under an advert break, and hints over the parking
 * scene. OpenWin and OpenReward bring a game to a popup that is ready to claim and return what to
 * tap and watch; ScreenChangeTests uses them too.
 */
using System.Globalization;
using Engine;
using Ombrix.ToastSystem;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.GUI;

/// <summary>What the player sees while popups pay, stack and share the screen with toasts and hints.</summary>
public class PopupViewTests
{
    /// <summary>
    /// Opacity above which a graphic counts as fully shown. Between Drawn.Faint and this it is
    /// neither hidden nor solid, as in the middle of a fade.
    /// </summary>
    const float Solid = 0.9f;

    [Theory]
    [InlineData("win on the first level")]
    [InlineData("shop reward")]
    public void A_claims_coins_fly_in_view_to_a_counter_over_the_popup_that_counts_up_and_the_claim_takes_no_second_tap(string claim) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var (popup, button, display, paid) = claim == "shop reward" ? OpenReward(game) : OpenWin(game);
        // The counter still lacks the reward while the balance already has it, so the two differ
        // by exactly what the claim pays.
        int before = display.ShownValue;
        Assert.Equal(before + paid, CurrencyDI.Coin);

        game.Tap(button);
        Assert.False(button.IsInteractable, "the claimed button still looks and acts as before");
        // Long enough for the coins to be in the air, yet before the first lands: the first
        // counter reading below must still be the old value.
        game.Run(0.3);
        var drawn = Drawn.Now();
        var screen = new Box(default, new(Engine.Screen.Width, Engine.Screen.Height));
        // The highest drawing order in the panel and backdrop; the counter and its coins must all
        // come after it to be seen over the popup.
        int above = Drawn.Of(Drawn.PanelOf(popup).Object).Concat(Drawn.Of(popup.Transform.Find("Backdrop")!.Object)).Max(d => d.Order);
        foreach (var part in new Graphic[] { display.coinIcon, display.coinText })
        {
            var seen = drawn.FirstOrDefault(d => d.Graphic == part);
            Assert.True(seen.Graphic != null, $"{part.Name} of the counter is not drawn");
            Assert.True(seen.Alpha > Solid && seen.Order > above && !seen.ScreenBox.Intersect(screen).IsEmpty, $"{part.Name} of the counter: {seen}, panel up to {above}");
        }
        // The flying coins are drawn beneath the counter's icon in the hierarchy, so the icon
        // itself is taken out before counting.
        var coins = Drawn.Of(display.coinIcon.Object).Where(d => d.Graphic != display.coinIcon).ToList();
        Assert.Equal(10, coins.Count);
        Assert.All(coins, coin => Assert.True(coin.Order > above && coin.Alpha > Solid));

        // A second tap while the coins are in flight; the balance check at the end shows that it
        // paid nothing.
        game.Tap(button);
        var shown = new List<int>();
        // Samples the counter's text each time the condition is tested, since the text is what the
        // player reads.
        game.RunUntil(() =>
        {
            shown.Add(int.Parse(display.coinText.Value, CultureInfo.InvariantCulture));
            return display.ShownValue == before + paid;
        }, 2);
        shown.Add(int.Parse(display.coinText.Value, CultureInfo.InvariantCulture));
        Assert.Equal(before, shown[0]);
        Assert.Equal(before + paid, shown[^1]);
        // A counter that went straight from the old value to the new would give two distinct
        // readings and fail.
        Assert.True(shown.Distinct().Count() > 3, $"the counter jumped: {string.Join(",", shown.Distinct())}");
        // The readings equal their sorted copy only if the counter never steps back.
        Assert.Equal(shown.Order(), shown);
        game.Tap(button).Run(1);
        Assert.Equal(before + paid, CurrencyDI.Coin);
    });

    /// <summary>The advert's reward comes while it still covers the screen; its coins wait to fly until they can be seen.</summary>
    [Fact]
    public void The_coins_of_a_watched_advert_fly_once_the_advert_has_closed() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var win = game.Gui.winPopup;
        game.Win().UntilWinShows();
        int before = win.coinDisplay.ShownValue;
        // The advert is left open past the time its reward needs, so the reward is in while the
        // advert still covers the popup.
        game.Tap(win.claimButtonx2).RunUntil(() => game.Advert != null, 3).Run(AdvertWatchSeconds);
        Assert.NotNull(game.Advert);
        // Neither the text nor a flying coin may give the reward away behind the advert.
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), win.coinDisplay.coinText.Value);
        Assert.DoesNotContain(Drawn.Of(win.coinDisplay.coinIcon.Object), d => d.Graphic != win.coinDisplay.coinIcon);
        // Closes the advert with no more watching. The counter then rises by 100: the win's 50 and
        // the 50 for the advert.
        game.Watch(0).RunUntil(() => win.coinDisplay.ShownValue == before + 100, 5);
    });

    const double AdvertWatchSeconds = 3.5;

    /// <summary>
    /// Wins the first level and returns the popup, its claim button, its counter and the 50 coins
    /// it pays. The game must still be on level index 0.
    /// </summary>
    internal static (PopupBase, Button, CoinDisplay, int) OpenWin(TestGame game)
    {
        Assert.Equal(0, LevelDI.CurrentLevel);
        var win = game.Gui.winPopup;
        game.Win().UntilWinShows();
        return (win, win.claimButton, win.coinDisplay, 50);
    }

    /// <summary>
    /// Earns the shop's free coins by watching an advert long enough for its reward, then returns
    /// the reward popup in the same shape as OpenWin. The amount is the sum of the shop's reward
    /// stacks, so it follows the shop's own data.
    /// </summary>
    internal static (PopupBase, Button, CoinDisplay, int) OpenReward(TestGame game)
    {
        game.Progress(level: 1, coins: 0);
        var reward = game.Gui.RewardPopup;
        game.Tap(game.Screen.btn_Shop).Run(0.5).Tap(game.Screen.shopPopup.btn_Reward).Watch(3.5).Run(0.5);
        Assert.True(TestGame.IsShown(reward));
        return (reward, reward.btn_TaptoClaim, reward.coinDisplay, game.Screen.shopPopup.lstRewardFreeCoin.Sum(stack => stack.Amount));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(720, 1280)]
    public void A_toast_stands_clear_of_the_panel_of_any_open_popup(int width, int height) => Isolated.Run(() =>
    {
        Ombrix.UI.UiAssets.Register();
        using var run = GuiRun.Start(width: width, height: height);
        foreach (var popup in run.Screen.Object.GetComponentsInChildren<PopupBase>(includeInactive: true))
        {
            popup.OpenPopup(0);
            ToastMultiple.Show("No more parking available!");
            run.Run(0.5);
            // A popup that is not up half a second after being opened has no panel to keep clear
            // of, so it is passed over.
            if (!GuiRun.IsShown(popup))
                continue;
            var panel = Drawn.PanelExtent(popup);
            var toasts = SceneObject.FindAll<ToastMultiple>().SelectMany(t => Drawn.Of(t.m_container.Object)).Where(d => d.Alpha > Drawn.Faint).ToList();
            // Without this, the check below would pass when no toast was drawn at all.
            Assert.NotEmpty(toasts);
            Assert.All(toasts, toast => Assert.True(toast.ScreenBox.Intersect(panel).IsEmpty, $"a toast at {toast.ScreenBox} over {popup.Name} at {panel}"));
            popup.ClosePopup();
            // Gives the popup and the toast time to go before the next popup is tried.
            run.Run(3);
        }
    });

    [Theory]
    [InlineData("shop from the vip lot")]
    [InlineData("shop from out of space")]
    public void A_popup_opened_from_another_never_shows_its_title_over_the_other_one_opening_or_closing(string path) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd]).Progress(level: 1, coins: 0);
        // Both paths start with no coins, so tapping the buy or continue button leads to the shop.
        // The cast gives the two branches a common type.
        var (below, tap) = path == "shop from the vip lot"
            ? (game.Screen.powerItemVipSlotPopup, game.Screen.powerItemVipSlotPopup.buyWithCoinButton)
            : ((PopupBase)game.Gui.continuePopup, game.Gui.continuePopup.continueButton);
        if (below is ContinuePopup)
            game.Lose();
        else
            game.Tap(game.Screen.vipSlotItemButton);
        // Waits for the lower popup to finish opening, so the frames checked later hold only the
        // change between the two.
        game.RunUntil(() => below.window!.IsOpened, 3);
        var shop = game.Screen.shopPopup;
        var titles = new[] { Drawn.TitleOf(below), Drawn.TitleOf(shop) };

        game.Tap(tap);
        EveryFrameAtMostOneTitle(game, titles);
        // The frame check also passes when no title shows, so the upper popup must be seen to have
        // arrived.
        Assert.True(Drawn.Opacity(titles[1]) > Solid, "the popup above does not show");

        game.Tap(shop.btn_Back);
        EveryFrameAtMostOneTitle(game, titles);
        Assert.True(Drawn.Opacity(titles[0]) > Solid, "the popup beneath stays hidden when the one above it has gone");
    });

    /// <summary>The advert break shuts without a word to the windows around it; the shop beneath must come back all the same.</summary>
    [Fact]
    public void A_popup_beneath_the_advert_break_shows_and_takes_taps_once_the_break_is_over() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd], new Dictionary<string, object> { ["ads_interval"] = 0, ["level_show_inter"] = 0 }).Progress(level: 1, coins: 0);
        var shop = game.Screen.shopPopup;
        var title = Drawn.TitleOf(shop);
        game.Tap(game.Screen.btn_Shop).Run(0.5);
        game.Gui.adsBreakPopup.ShowLoadingAdsInter(false, null);
        // The shop is judged only when the break is fully open, as it may still show through
        // during the fade.
        game.RunUntil(() => game.Gui.adsBreakPopup.window!.IsOpened, 3);
        Assert.True(Drawn.Opacity(title) < Drawn.Faint, "the shop shows through the advert break");
        game.RunUntil(() => game.Advert != null, 5).Watch(1).RunUntil(() => !TestGame.IsShown(game.Gui.adsBreakPopup), 5).Run(0.5);
        Assert.True(Drawn.Opacity(title) > Solid, "the shop stays hidden after the advert break");
        // Being visible is not enough: the tap shows that the shop also takes input again.
        game.Tap(shop.btn_Back).Run(1);
        Assert.False(TestGame.IsShown(shop));
    });

    /// <summary>
    /// Steps one frame at a time, because two titles could overlap for just a few frames of a fade.
    /// No title at all is allowed; callers check separately that the right one ends up solid.
    /// </summary>
    static void EveryFrameAtMostOneTitle(TestGame game, Text[] titles)
    {
        for (int frame = 0; frame < 90; frame++)
        {
            game.Host.Frames(1);
            var legible = titles.Where(t => Drawn.Opacity(t) > Drawn.Faint).Select(t => $"{t.Value} {Drawn.Opacity(t):0.00}").ToList();
            Assert.True(legible.Count <= 1, $"frame {frame}: {string.Join(" and ", legible)}");
        }
    }

    [Fact]
    public void The_vip_pick_hint_covers_neither_the_wait_line_nor_a_car_to_pick() => Isolated.Run(() =>
    {
        // Enough coins to buy the VIP slot, which brings up the hint instead of the shop.
        using var game = TestGame.PlayLevels([Crowd]).Progress(level: 1, coins: 1000);
        var popup = game.Screen.powerItemVipSlotPopup;
        game.Tap(game.Screen.vipSlotItemButton).Run(0.5).Tap(popup.buyWithCoinButton).Run(0.5);
        // Single fails unless exactly one text with words is drawn, so a missing hint cannot pass.
        var hint = Drawn.Of(game.Screen.focusOverlay).Single(d => d.Graphic is Text { Value.Length: > 0 });
        var line = WaitLine(game);
        Assert.True(hint.ScreenBox.Intersect(line).IsEmpty, $"the hint at {hint.ScreenBox} covers the wait line at {line}");
        // A car is judged by the screen point of its position, not by its whole outline.
        Assert.DoesNotContain(game.Cars, car => hint.ScreenBox.Contains(TestGame.ScreenPoint(car.Position)));
    });

    [Fact]
    public void The_first_level_hint_covers_neither_the_wait_line_nor_a_car() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        game.Run(0.5);
        var hint = Drawn.Of(game.Screen.tutorialOverlay.Object).Single(d => d.Graphic is Text { Value.Length: > 0 });
        var line = WaitLine(game);
        Assert.True(hint.ScreenBox.Intersect(line).IsEmpty, $"the hint at {hint.ScreenBox} covers the wait line at {line}");
        Assert.DoesNotContain(game.Cars, car => hint.ScreenBox.Contains(TestGame.ScreenPoint(car.Position)));
    });

    /// <summary>
    /// Added to a standing point's Y, in world units, to reach the top of a passenger's head.
    /// </summary>
    const float FigureHeight = 1.8f;

    /// <summary>The screen bounds of the wait line as a whole: every place in it and every passenger standing there, head to toe.</summary>
    static Box WaitLine(TestGame game)
    {
        // Empty places are included with the waiting passengers, so the box covers the line even
        // where nobody stands.
        var feet = game.Line.waitPoints.Select(p => p.Position).Concat(game.Line.WaitingPassengers.Select(p => p.Transform.Position)).ToList();
        var points = feet.SelectMany(f => new[] { TestGame.ScreenPoint(f), TestGame.ScreenPoint(f + new System.Numerics.Vector3(0, FigureHeight, 0)) }).ToList();
        return points.Aggregate(new Box(points[0], points[0]), (box, p) => box.Including(p));
    }
}
