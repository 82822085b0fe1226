using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// The play screen, from the top: the bar (settings, replay, level, coins, shop), the street seen through
/// it, the two power buttons above the banner strip; over them the tutorial hand, the VIP pick look, the
/// popups and the input blocker.
/// </summary>
public static class PlayScreenLayout
{
    const float BarHeight = 170, BarButton = 130, BarMargin = 24;
    const float CoinWidth = 260, CoinHeight = 104, CoinIcon = 88, CoinInset = 10, CoinTextSize = 52;
    const float LevelWidth = 320, LevelShift = -65, LevelTextSize = 60;
    const float BannerHeight = 170;
    const float PowerStripHeight = 230, PowerWidth = 380, PowerHeight = 180, PowerSpacing = 230;
    const float HandSize = 220;
    const float HintSize = 56, HintWidth = 1000, HintHeight = 120;
    const float FocusAlpha = 0.35f;
    const float FlyingCoinSize = 90;
    const float SaveLineGap = 8, SaveLineWidth = 780, SaveLineHeight = 84, SaveLineTextSize = 40, SaveLineInset = 28;

    /// <summary>Builds the play screen and its popups on <paramref name="layer"/>, a rectangle that covers the screen.</summary>
    public static PlayScreenParts Build(UiRect layer)
    {
        var root = layer.Cover("PlayScreen");
        root.Object.SetActive(false);
        var surface = root.Cover("Street");
        surface.Catcher();
        var screen = root.Object.AddComponent<PlayScreen>();

        var bar = Strip(root, "Bar", top: true, BarHeight, 0);
        screen.topUIElementContainer = bar.Object;
        screen.btn_Setting = bar.Place("Settings", new Vector2(0, 0.5f), new Vector2(BarMargin, 0), new Vector2(BarButton)).ChunkyButton("", Theme.Plain, "IconGear").Button;
        screen.btn_Replay = bar.Place("Replay", new Vector2(0, 0.5f), new Vector2(BarMargin * 2 + BarButton, 0), new Vector2(BarButton)).ChunkyButton("", Theme.Plain, "IconReplay").Button;
        screen.btn_Shop = bar.Place("Shop", new Vector2(1, 0.5f), new Vector2(-BarMargin, 0), new Vector2(BarButton)).ChunkyButton("", Theme.Coins, "IconShop").Button;
        var level = bar.Place("Level", Widgets.Centre, new Vector2(LevelShift, 0), new Vector2(LevelWidth, BarHeight)).Object.AddComponent<LevelDisplay>();
        level.levelText = level.Object.Rect.Label("LEVEL 1", LevelTextSize);
        screen.coinDisplay = CoinCounter(bar);

        var power = Strip(root, "PowerItems", top: false, PowerStripHeight, BannerHeight);
        screen.bottomUIElementContainer = power.Object;
        screen.powerItemSortButton = PowerButton(power, "Sort", -PowerSpacing, Theme.Go, "IconSort");
        screen.vipSlotItemButton = PowerButton(power, "VIP", PowerSpacing, Theme.Coins, "IconVip");

        SaveLine(root);
        screen.tutorialOverlay = Tutorial(root);
        screen.focusOverlay = Focus(root);

        var popups = root.Cover("Popups");
        var gui = root.Cover("GUI").Object.AddComponent<GUIManager>();
        gui.playScreen = screen;
        screen.shopPopup = Popups.Shop(popups);
        screen.settingPopup = Popups.Settings(popups);
        screen.replayPopup = Popups.Replay(popups);
        screen.powerItemSortPopup = Popups.Sort(popups);
        screen.powerItemVipSlotPopup = Popups.Vip(popups);
        gui.continuePopup = Popups.Continue(popups, screen.shopPopup);
        gui.losePopup = Popups.Lose(popups);
        gui.winPopup = Popups.Win(popups);
        gui.rewardPopup = Popups.Reward(popups);
        gui.rateUsPopup = Popups.RateUs(popups);
        gui.adsBreakPopup = Popups.AdsBreak(popups);
        gui.unplayableLevelPopup = Popups.Unplayable(popups);

        var blocker = root.Cover("Blocker");
        blocker.Catcher();
        gui.interactiveBlocker = blocker.Object;

        root.Object.SetActive(true);
        return new PlayScreenParts(gui, screen, power, surface);
    }

    /// <summary>A band across the screen, at the top or at <paramref name="rise"/> above the bottom.</summary>
    static UiRect Strip(UiRect parent, string name, bool top, float height, float rise)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        float y = top ? 1 : 0;
        rect.SetAnchors(new Vector2(0, y), new Vector2(1, y));
        rect.Pivot = new Vector2(0.5f, y);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, rise);
        return rect;
    }

    /// <summary>A power item's button, its centre <paramref name="shift"/> from the screen's middle.</summary>
    static Button PowerButton(UiRect strip, string label, float shift, Theme theme, string icon)
    {
        var rect = strip.Place(label, Widgets.Centre, new Vector2(shift, 0), new Vector2(PowerWidth, PowerHeight));
        return rect.ChunkyButton(label, theme, icon).Button;
    }

    /// <summary>
    /// The coin counter at its place in the bar, on <paramref name="parent"/>: the bar itself, or a popup that pays
    /// coins, whose own counter stands where the bar's does but over the popup's backdrop, so a claim is seen to count.
    /// </summary>
    internal static CoinDisplay CoinCounter(UiRect parent)
    {
        var pill = parent.Place("Coins", Vector2.One, new Vector2(-BarMargin * 2 - BarButton, -(BarHeight - CoinHeight) / 2), new Vector2(CoinWidth, CoinHeight));
        pill.Picture("Well", sliced: true);
        var coins = pill.Object.AddComponent<CoinDisplay>();
        coins.coinIcon = pill.Place("Icon", new Vector2(0, 0.5f), new Vector2(CoinInset, 0), new Vector2(CoinIcon)).Picture("IconCoin");
        var text = pill.Cover("Amount");
        text.OffsetMin = new Vector2(CoinInset + CoinIcon, 0);
        text.OffsetMax = new Vector2(-CoinInset * 2, 0);
        coins.coinText = text.Label("0", CoinTextSize);
        coins.coinTemplate = FlyingCoin("FlyingCoin", ownCanvas: false);
        coins.worldCoinTemplate = FlyingCoin("FareCoin", ownCanvas: true);
        return coins;
    }

    static SceneObject FlyingCoin(string name, bool ownCanvas) => Template.Build(name, coin =>
    {
        coin.Rect.SizeDelta = new Vector2(FlyingCoinSize);
        coin.Rect.Picture("IconCoin");
        if (ownCanvas)
            coin.AddComponent<Canvas>();
    }, ui: true);

    /// <summary>
    /// The line that says the save cannot be written: a dark pill in the grass under the bar, left of the wait
    /// line's sign and above the pavement, which is where that band is narrowest (a 9:16 screen).
    /// </summary>
    static void SaveLine(UiRect root)
    {
        var holder = root.Cover("SaveStatus");
        var status = holder.Object.AddComponent<SaveStatusLine>();
        var line = holder.Place("Line", new Vector2(0, 1), new Vector2(BarMargin, -(BarHeight + SaveLineGap)), new Vector2(SaveLineWidth, SaveLineHeight));
        line.Picture("Toast", sliced: true);
        var words = line.Cover("Words");
        words.OffsetMin = new Vector2(SaveLineInset, 0);
        words.OffsetMax = new Vector2(-SaveLineInset, 0);
        status.lineText = words.Label("", SaveLineTextSize);
        status.lineText.Wrap = false;
        status.line = line.Object;
    }

    static TutorialOverlay Tutorial(UiRect root)
    {
        var overlay = root.Cover("Tutorial");
        Hint(overlay, "Tap a car to drive it out");
        var hand = overlay.Place("Hand", Widgets.Centre, Vector2.Zero, new Vector2(HandSize));
        hand.Pivot = new Vector2(0.35f, 0.95f);
        hand.Picture("IconHand");
        var tutorial = overlay.Object.AddComponent<TutorialOverlay>();
        tutorial.tutorialPointer = hand;
        overlay.Object.SetActive(false);
        return tutorial;
    }

    static SceneObject Focus(UiRect root)
    {
        var focus = root.Cover("VipPick");
        focus.Dim(FocusAlpha);
        Hint(focus, "Tap a car for the VIP lot");
        focus.Object.SetActive(false);
        return focus.Object;
    }

    /// <summary>
    /// A hint stands in the band of the power items, which neither the first level nor the VIP pick shows; the band
    /// is clear of the wait line, the lots and the jam.
    /// </summary>
    static void Hint(UiRect overlay, string words) =>
        overlay.Place("Hint", Widgets.Bottom, new Vector2(0, BannerHeight + (PowerStripHeight - HintHeight) / 2), new Vector2(HintWidth, HintHeight))
            .Label(words, HintSize);
}
