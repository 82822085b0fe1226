/*
 * Builds the popups as hidden object trees and hands back each one's component with its controls
 * already assigned. A factory method passes Popup a title and a callback; Popup makes the root,
 * backdrop and component, Panel runs the callback to stack the rows and then sizes itself to them,
 * and WindowOf attaches the animation and window. The callbacks run during the build, so the
 * fields they assign are filled by the time Popup returns. Win and Reward then add a coin counter,
 * which needs the finished root and ribbon.
 */
using System.Numerics;
using Engine;
using Ombrix.WindowSystem;

namespace Quorvel;

/// <summary>Every popup of the play scene: a dimmed backdrop, a rounded panel with a ribbon title, its lines and buttons.</summary>
static class Popups
{
    const float PanelWidth = 920;
    const float ContentWidth = 780;
    /// <summary>
    /// The ribbon is 190 high and rises 70 above the panel, so it reaches 120 down into it; 130
    /// leaves 10 clear before the first row.
    /// </summary>
    const float PanelTopPadding = 130;
    /// <summary>
    /// The row height already ends with PopupPanel's gap of 28, so the space seen under the last
    /// row is 98.
    /// </summary>
    const float PanelBottomPadding = 70;
    const float RibbonWidth = 760, RibbonHeight = 190, RibbonRise = 70;
    const float TitleSize = 58;
    const float BackdropAlpha = 0.7f;

    public static T Popup<T>(UiRect layer, string title, Action<T, PopupPanel> build) where T : PopupBase, new()
    {
        var root = layer.Cover(typeof(T).Name);
        // Switched off before the component and its children are added, so the popup is not live
        // while its fields are still unset. Nothing here switches it on again.
        root.Object.SetActive(false);
        // Added before the panel so that it lies beneath it, and made a raycast target so that
        // taps beside the panel stop here.
        root.Cover("Backdrop").Dim(BackdropAlpha).RaycastTarget = true;
        var popup = root.Object.AddComponent<T>();
        var panel = Panel(root, title, rows => build(popup, rows));
        WindowOf(popup, root, panel);
        return popup;
    }

    /// <summary>The rounded panel in the middle of <paramref name="root"/>, sized to the rows that <paramref name="build"/> adds, under its ribbon title.</summary>
    public static UiRect Panel(UiRect root, string title, Action<PopupPanel> build)
    {
        var panel = root.Place("Panel", Widgets.Centre, Vector2.Zero, new Vector2(PanelWidth, 0));
        panel.Picture("Panel", sliced: true).RaycastTarget = true;
        // The width must be set before the rows are built, because PopupPanel reads it for
        // full-width rows and takes 0.82 of it for buttons. The height is not known yet.
        var content = panel.Place("Content", Widgets.Top, new Vector2(0, -PanelTopPadding), new Vector2(ContentWidth, 0));
        var rows = new PopupPanel(panel, content);
        build(rows);
        content.SizeDelta = new Vector2(ContentWidth, rows.Height);
        // Two text lines and a button, as in Replay, use 2 * (70 + 28) + 150 + 28 = 374, giving a
        // panel 130 + 374 + 70 = 574 high. This is worked out once, so text set later does not
        // resize the panel.
        panel.SizeDelta = new Vector2(PanelWidth, PanelTopPadding + rows.Height + PanelBottomPadding);
        var ribbon = panel.Place("Ribbon", Widgets.Top, new Vector2(0, RibbonRise), new Vector2(RibbonWidth, RibbonHeight));
        ribbon.Picture("Ribbon", sliced: true);
        var titleBox = ribbon.Cover("Title");
        // The uneven insets leave a box 600 by 130 whose centre is 10 above the ribbon's.
        titleBox.OffsetMin = new Vector2(80, 40);
        titleBox.OffsetMax = new Vector2(-80, -20);
        titleBox.Label(title, TitleSize);
        return panel;
    }

    /// <summary>The ribbon title's box of the popup under <paramref name="root"/>.</summary>
    static UiRect TitleOf(UiRect root) => root.Find("Panel")!.Find("Ribbon")!.Find("Title")!.Object.Rect;

    /// <summary>
    /// The root's one CanvasGroup serves both the animation and the popup's clickGroup, so a change
    /// through either affects the backdrop and panel together. The panel gets a second group of its
    /// own for panelGroup.
    /// </summary>
    static void WindowOf(PopupBase popup, UiRect root, UiRect panel)
    {
        var group = root.Object.AddComponent<CanvasGroup>();
        var anim = root.Object.AddComponent<WindowAnimTweenFadeAndScaleUp>();
        anim.canvasGroup = group;
        anim.content = panel;
        var window = root.Object.AddComponent<Window>();
        window.windowAnim = anim;
        popup.window = window;
        popup.clickGroup = group;
        popup.panelGroup = panel.Object.AddComponent<CanvasGroup>();
    }

    public static WinPopup Win(UiRect layer)
    {
        var win = Popup<WinPopup>(layer, "LEVEL COMPLETE", (popup, panel) =>
        {
            panel.Picture("IconStar", 180);
            panel.Line("You earned 50 coins!");
            (popup.claimButtonx2, popup.claimButtonx2CoinIcon) = panel.CoinButton("Watch ad: 100", Theme.Advert);
            (popup.claimButton, popup.claimButtonCoinIcon) = panel.CoinButton("Claim 50", Theme.Go);
        });
        // Added to the root once the panel exists, so the counter stands over the backdrop and
        // outside the panel's row layout.
        win.coinDisplay = PlayScreenLayout.CoinCounter(win.Object.Rect);
        win.coinDisplay.flyClearOf = TitleOf(win.Object.Rect);
        return win;
    }

    /// <summary>
    /// The shop popup must be built first, since this one keeps a reference to it.
    /// </summary>
    public static ContinuePopup Continue(UiRect layer, ShopPopup shop) => Popup<ContinuePopup>(layer, "OUT OF SPACE", (popup, panel) =>
    {
        panel.Picture("IconPadlock", 160);
        panel.Line("Open one more lot", 1);
        panel.Line("and keep playing?");
        var (button, _) = panel.CoinButton("400", Theme.Coins);
        popup.continueButton = button;
        // Relies on the button having a child named "Label"; without it Find gives null and the
        // build throws here.
        popup.txtPriceCoin = button.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        popup.watchAdButton = panel.Button("Watch ad: free", Theme.Advert, "IconVideo");
        popup.shopPopup = shop;
        popup.closeButton = panel.CloseButton();
    });

    public static LosePopup Lose(UiRect layer) => Popup<LosePopup>(layer, "LEVEL FAILED", (popup, panel) =>
    {
        panel.Picture("IconHeart", 160);
        panel.Line("No parking lot left.");
        panel.Line("Try the level again!");
        popup.replayButton = panel.Button("Replay", Theme.Go, "IconReplayMono");
    });

    public static ReplayPopup Replay(UiRect layer) => Popup<ReplayPopup>(layer, "REPLAY", (popup, panel) =>
    {
        panel.Line("Start this level again");
        panel.Line("from the beginning?");
        popup.btn_Replay = panel.Button("Replay", Theme.Danger, "IconReplayMono");
        popup.btn_Close = panel.CloseButton();
    });

    public static UnplayableLevelPopup Unplayable(UiRect layer) => Popup<UnplayableLevelPopup>(layer, "BROKEN LEVEL", (popup, panel) =>
    {
        panel.Line("This level can't be played:");
        popup.txtFile = panel.Line("");
        // Reserves two lines, 140 units, because the panel keeps its height when the text is
        // filled in.
        popup.txtFault = panel.Line("", 2);
        popup.btn_NextLevel = panel.Button("Next level", Theme.Go);
    });

    public static PowerItemSortPopup Sort(UiRect layer) => Popup<PowerItemSortPopup>(layer, "SORT", (popup, panel) =>
    {
        panel.Picture("IconSort", 160);
        panel.Line("Sort the line so the");
        panel.Line("parked cars fill first.");
        popup.buyWithCoinButton = panel.CoinButton("Buy: 250", Theme.Coins).Button;
        popup.getWithAdsButton = panel.Button("Watch ad: free", Theme.Advert, "IconVideo");
        popup.closeButton = panel.CloseButton();
    });

    public static PowerItemVipSlotPopup Vip(UiRect layer) => Popup<PowerItemVipSlotPopup>(layer, "VIP LOT", (popup, panel) =>
    {
        panel.Picture("IconVip", 160);
        panel.Line("Lift a car straight");
        panel.Line("onto the VIP lot.");
        popup.buyWithCoinButton = panel.CoinButton("Buy: 230", Theme.Coins).Button;
        popup.getWithAdsButton = panel.Button("Watch ad: free", Theme.Advert, "IconVideo");
        popup.closeButton = panel.CloseButton();
    });

    /// <summary>
    /// Feeds the shop's line, its button label and the granted ItemStack, so the three stay equal.
    /// </summary>
    public const int FreeCoins = 100;

    public static ShopPopup Shop(UiRect layer) => Popup<ShopPopup>(layer, "SHOP", (popup, panel) =>
    {
        panel.Picture("IconShop", 160);
        panel.Line("Watch an ad to get");
        panel.Line($"{FreeCoins} coins for free.");
        popup.btn_Reward = panel.Button($"Free {FreeCoins}", Theme.Advert, "IconVideo");
        popup.spr_FreeCoin = Assets.Load<Sprite>("Sprites/IconCoin");
        popup.lstRewardFreeCoin = [new ItemStack((int)ItemID.COIN, FreeCoins)];
        popup.btn_Back = panel.CloseButton();
    });

    public static RewardPopup Reward(UiRect layer)
    {
        var reward = Popup<RewardPopup>(layer, "REWARD", (popup, panel) =>
        {
            popup.img_IconReward = panel.Picture("IconCoin", 200);
            popup.txt_Content = panel.Line("");
            popup.btn_TaptoClaim = panel.Button("Claim", Theme.Go, "IconCheck");
            // The claim button's own rectangle serves as the display point, so it follows the
            // button if rows are added above it.
            popup.pointDisplay = popup.btn_TaptoClaim.Object.Rect;
        });
        reward.coinDisplay = PlayScreenLayout.CoinCounter(reward.Object.Rect);
        reward.coinDisplay.flyClearOf = TitleOf(reward.Object.Rect);
        return reward;
    }

    /// <summary>
    /// Each Switch returns its toggle and two icons that share one spot. It starts with the knob at
    /// the off end and both icons active, so the saved state has to be applied before the row reads
    /// correctly.
    /// </summary>
    public static SettingPopup Settings(UiRect layer) => Popup<SettingPopup>(layer, "SETTINGS", (popup, panel) =>
    {
        (popup.togg_Music, popup.icon_Music_On, popup.icon_Music_Off) = panel.Switch("Music", "IconMusic", "IconMusicOff");
        (popup.togg_Sound, popup.icon_Sound_On, popup.icon_Sound_Off) = panel.Switch("Sound", "IconSound", "IconSoundOff");
        (popup.togg_Vibr, popup.icon_Vibr_On, popup.icon_Vibr_Off) = panel.Switch("Vibration", "IconVibration", "IconVibrationOff");
        popup.closeButton = panel.CloseButton();
    });

    public static RateUsPopup RateUs(UiRect layer) => Popup<RateUsPopup>(layer, "RATE US", (popup, panel) =>
    {
        panel.Picture("IconStar", 160);
        panel.Line("Enjoying the game?");
        panel.Line("Rate it in the store.");
        popup.btn_Yes = panel.Button("Rate now", Theme.Go, "IconStar");
        popup.btn_No = panel.Button("Not now", Theme.Plain);
        popup.btn_Close = panel.CloseButton();
    });

    /// <summary>
    /// No button is made, so the player has nothing to close it with and code must do so; the
    /// callback ignores the popup because no field needs assigning.
    /// </summary>
    public static AdsBreakPopup AdsBreak(UiRect layer) => Popup<AdsBreakPopup>(layer, "AD BREAK", (_, panel) =>
    {
        panel.Picture("IconVideo", 160);
        panel.Line("An ad starts");
        panel.Line("in a moment.");
    });
}
