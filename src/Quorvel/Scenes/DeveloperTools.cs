using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// The developer's corner of the play screen: a button under the bar that opens the developer popup. The popup
/// stands beside the play screen rather than in it, so that hiding the screens leaves it in view.
/// </summary>
public static class DeveloperTools
{
    const float ButtonWidth = 150, ButtonHeight = 100, Margin = 24;

    /// <summary>Adds the developer button and its popup in a debug build; a release shows neither.</summary>
    public static void Build(PlayScreenParts screens)
    {
#if DEBUG
        Add(screens.Screen);
#endif
    }

    /// <summary>Adds the developer button to the bar of <paramref name="screen"/> and the popup over it, whatever the build.</summary>
    public static CheatPopup Add(PlayScreen screen)
    {
        var screenRoot = screen.Object.Rect;
        var ui = screenRoot.Object.AddComponent<CanvasGroup>();
        var popup = Popups.Popup<CheatPopup>(screenRoot.Parent!.Object.Rect, "DEVELOPER", (popup, panel) =>
        {
            panel.Line("Jump to a level:");
            popup.levelInputField = panel.Field("Level number");
            popup.playLevelButton = panel.Button("Play level", Theme.Go, "IconFlag");
            popup.add1000CoinButton = panel.CoinButton("Add 1000 coins", Theme.Coins).Button;
            popup.hideUIButton = panel.Button("Hide or show UI", Theme.Plain);
            popup.fakeWinButton = panel.Button("Win this level", Theme.Advert, "IconStar");
            popup.btn_Close = panel.CloseButton();
            popup.uiCanvasGroup = ui;
        });
        var corner = screen.topUIElementContainer.Rect.Place("Developer", Vector2.Zero, new Vector2(Margin, -Margin), new Vector2(ButtonWidth, ButtonHeight));
        corner.Pivot = new Vector2(0, 1);
        screen.cheatPopup = popup;
        screen.btn_Cheat = corner.ChunkyButton("DEV", Theme.Danger).Button;
        screen.btn_Cheat.OnClick.Add(screen.ButtonCheat);
        return popup;
    }
}
