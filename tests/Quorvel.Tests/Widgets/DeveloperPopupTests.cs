/*
 * Drives the developer popup in the launched game by tapping its controls where they show on the
 * screen. OpenDeveloperPopup finds or adds the popup and opens it through the play screen's
 * Developer button; the tests then tap its buttons and read the effect from the game's own state.
 * Levels are stored counting from zero but typed and displayed counting from one, so entry "1"
 * stores 0 and shows "LEVEL 1".
 */
using System.Numerics;
using Engine;

namespace Quorvel.Tests.Widgets;

public class DeveloperPopupTests
{
    const double ReloadSeconds = 10;

    /// <summary>From the third level; the entry is typed into the popup's field as a player would.</summary>
    [Theory]
    [InlineData("1", 0, true)]
    [InlineData("0", 2, true)]
    [InlineData("seven", 2, false)]
    public void Play_level_reloads_on_the_level_counted_from_one_and_ignores_what_is_not_a_number(string entry, int level, bool reloads) => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        // Changes the stored level without reloading, so entry "1" has to bring it down to 0,
        // while "0" and "seven" have to leave it at 2. "0" still reloads, on LEVEL 3.
        LevelDI.CurrentLevel = 2;
        var popup = OpenDeveloperPopup(game);
        var before = PlayScreen.Current;
        // The field is tapped before the text is queued so that it receives the typing, and the
        // short run lets the text arrive before the play button is tapped.
        game.Tap(Centre(popup.levelInputField));
        Input.QueueText(entry);
        game.Run(0.1).Tap(Centre(popup.playLevelButton));
        // A reload shows as a new PlayScreen instance. Where none is expected, three seconds pass
        // so that a late one would still be caught.
        if (reloads)
            game.RunUntil(() => PlayScreen.Current is { } now && now != before, ReloadSeconds).Run(0.5);
        else
            game.Run(3);
        Assert.Equal(reloads, PlayScreen.Current != before);
        Assert.Equal(level, LevelDI.CurrentLevel);
        if (reloads)
            Assert.Equal($"LEVEL {level + 1}", SceneObject.FindFirst<LevelDisplay>()!.levelText.Value);
        Assert.Empty(game.Problems);
    });

    [Fact]
    public void The_other_buttons_add_coins_hide_the_screens_and_bring_them_back_and_win_the_level() => Isolated.Run(() =>
    {
        using var game = TestGame.Launch();
        var popup = OpenDeveloperPopup(game);
        int coins = CurrencyDI.Coin;
        game.Tap(Centre(popup.add1000CoinButton));
        Assert.Equal(coins + 1000, CurrencyDI.Coin);

        var screen = PlayScreen.Current!;
        // The faded group sits on the play screen's object and the popup is not below it, so the
        // popup stays visible and its hide button can be tapped again.
        Assert.Same(screen.Object, popup.uiCanvasGroup.Object);
        Assert.DoesNotContain(screen.Transform, Ancestors(popup.Transform));
        game.Tap(Centre(popup.hideUIButton));
        Assert.Equal(0, popup.uiCanvasGroup.Alpha);
        game.Tap(Centre(popup.hideUIButton));
        Assert.Equal(1, popup.uiCanvasGroup.Alpha);

        // A fresh launch starts at stored level 0, so the win moves it to 1.
        game.Tap(Centre(popup.fakeWinButton)).Run(1.5);
        Assert.Equal(GameState.Win, game.State);
        Assert.Equal(1, LevelDI.CurrentLevel);
        Assert.True(GUIManager.Instance.winPopup.Object.ActiveInHierarchy);

        game.Tap(Centre(popup.btn_Close)).Run(1);
        Assert.False(popup.Object.ActiveInHierarchy);
    });

    /// <summary>A debug build brings its own developer popup; a release gets one here.</summary>
    static CheatPopup OpenDeveloperPopup(TestGame game)
    {
        // The popup may exist but be closed, so the search includes inactive objects before one is
        // added.
        var popup = SceneObject.FindFirst<CheatPopup>(includeInactive: true) ?? DeveloperTools.Add(PlayScreen.Current!);
        var button = PlayScreen.Current!.topUIElementContainer.Transform.Find("Developer")!.Object.GetComponent<Button>()!;
        game.Tap(Centre(button)).Run(0.6);
        Assert.True(popup.Object.ActiveInHierarchy);
        return popup;
    }

    static Vector2 Centre(SceneComponent control) => control.Object.Rect.ScreenBox.Center;

    static IEnumerable<Transform> Ancestors(Transform t)
    {
        for (var parent = t.Parent; parent != null; parent = parent.Parent)
            yield return parent;
    }
}
