using Engine;
using Ombrix.SceneTransitionerSystem;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.GUI;

/// <summary>What the player sees as one screen gives way to another: a cover, an advert, a claim's coins.</summary>
public class ScreenChangeTests
{
    const int TransitionFrames = 360;

    [Fact]
    public void From_the_win_popups_claim_to_the_next_level_the_win_popup_and_the_loading_cover_never_show_together() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair, Pair]);
        var win = game.Gui.winPopup;
        game.Win().UntilWinShows();
        var before = game.Screen;
        var cover = SceneTransitioner.Default!.Window.Object;
        SceneObject[] screens = [win.Object, cover];
        bool coverRead = false;

        game.Tap(win.claimButton);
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
}
