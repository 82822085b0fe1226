/*
 * Steps through screen changes one frame at a time and checks that two screens never read at once.
 * Drawn.ShowingScreens names the screens whose words or buttons show, each name followed by the
 * visible parts, so the tests match on the start of the string. The popups are brought up by play
 * first and the tap that starts the change comes just before the loop. Each loop is paired with a
 * check that the expected screen or coins really appeared.
 */
using Engine;
using Ombrix.SceneTransitionerSystem;
using Services;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.GUI;

/// <summary>What the player sees as one screen gives way to another: a cover, an advert, a claim's coins.</summary>
public class ScreenChangeTests
{
    /// <summary>
    /// A cap, not a fixed length: the loop leaves as soon as the next level is in and the cover has
    /// closed.
    /// </summary>
    const int TransitionFrames = 360;
    /// <summary>Until well after the advert's close button has come.</summary>
    const int AdvertFrames = 240;

    [Fact]
    public void From_the_win_popups_claim_to_the_next_level_the_win_popup_and_the_loading_cover_never_show_together() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var win = game.Gui.winPopup;
        game.Win().UntilWinShows();
        var before = game.Screen;
        var cover = SceneTransitioner.Default!.Window.Object;
        SceneObject[] screens = [win.Object, cover];
        // Set when the cover is the only screen showing. Without it the test would pass if neither
        // screen ever showed.
        bool coverRead = false;

        game.Tap(win.claimButton);
        // Both conditions are needed: the cover is also closed before the change starts, when the
        // old screen still stands.
        for (int frame = 0; frame < TransitionFrames && !(before.IsDestroyed && SceneTransitioner.Default.Window.IsClosed); frame++)
        {
            game.Host.Frames(1);
            var showing = Drawn.ShowingScreens(screens);
            Assert.True(showing.Count <= 1, $"frame {frame}: {string.Join(" and ", showing)}");
            coverRead |= showing.Count == 1 && showing[0].StartsWith(cover.Name, StringComparison.Ordinal);
        }
        Assert.True(before.IsDestroyed, "the next level never loaded");
        Assert.True(coverRead, "the cover's words never showed");
    });

    [Theory]
    [InlineData("win popup")]
    [InlineData("vip lot")]
    public void A_rewarded_advert_opened_from_a_popup_hides_the_whole_popup_while_it_shows(string from) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var (popup, watch) = OpenForAdvert(game, from);
        game.Tap(watch).RunUntil(() => game.Advert != null, 3);
        // Looked up only after the advert has opened, as its full screen is one of the two
        // compared.
        var view = SceneObject.FindFirst<HouseAdvertView>()!;
        SceneObject[] screens = [popup.Object, view.FullScreen];
        for (int frame = 0; frame < AdvertFrames; frame++)
        {
            game.Host.Frames(1);
            var showing = Drawn.ShowingScreens(screens);
            // Stricter than at most one: in each frame the advert must show and the popup must
            // not, so a blank frame fails too.
            Assert.True(showing.Count == 1 && showing[0].StartsWith(view.FullScreen.Name, StringComparison.Ordinal), $"frame {frame}: {string.Join(" and ", showing)}");
        }
        Assert.True(view.Close.Object.ActiveInHierarchy, "the advert never offered its close button");
    });

    /// <summary>
    /// Brings up the popup and returns it with the button that starts its advert. The VIP popup is
    /// opened on level index 1 and waited for until fully open.
    /// </summary>
    static (PopupBase, Button) OpenForAdvert(TestGame game, string from)
    {
        if (from == "win popup")
        {
            game.Win().UntilWinShows();
            return (game.Gui.winPopup, game.Gui.winPopup.claimButtonx2);
        }
        game.Progress(level: 1, coins: 0);
        var vip = game.Screen.powerItemVipSlotPopup;
        game.Tap(game.Screen.vipSlotItemButton).RunUntil(() => vip.window!.IsOpened, 3);
        return (vip, vip.getWithAdsButton);
    }

    [Theory]
    [InlineData("reward", 540, 960)]
    [InlineData("reward", 450, 1050)]
    [InlineData("win", 540, 960)]
    [InlineData("win", 450, 1050)]
    public void A_claims_coins_never_fly_over_the_title_of_the_popup_that_pays_them(string claim, int width, int height) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair], width: width, height: height);
        var (popup, button, display, _) = claim == "reward" ? PopupViewTests.OpenReward(game) : PopupViewTests.OpenWin(game);
        // Measured once before the claim and used for every frame, so the title is taken to stay
        // where it is.
        var title = Drawn.Of(Drawn.TitleOf(popup).Object).Single().ScreenBox;
        var icon = display.coinIcon;
        // The most coins seen in one frame. It must reach 10, since the check inside the loop also
        // passes when no coin is drawn.
        int flying = 0;

        game.Tap(button);
        for (int frame = 0; frame < ClaimFrames; frame++)
        {
            game.Host.Frames(1);
            var coins = Drawn.Of(icon.Object).Where(d => d.Graphic != icon && d.Alpha > Drawn.Faint).ToList();
            flying = Math.Max(flying, coins.Count);
            Assert.All(coins, coin => Assert.True(coin.ScreenBox.Intersect(title).IsEmpty, $"frame {frame}: a coin at {coin.ScreenBox} over the title at {title}"));
        }
        Assert.Equal(10, flying);
    });

    /// <summary>Longer than the slowest coin of a burst takes to land.</summary>
    const int ClaimFrames = 100;
}
