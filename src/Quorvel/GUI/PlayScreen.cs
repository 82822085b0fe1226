using Engine;
using Ombrix.ToastSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// The heads-up display of the play scene: the bar's buttons, the coin counter, the two power items and the
/// first level's hand. Its buttons wait while passengers move, and the VIP pick look dims all but the jam.
/// </summary>
public sealed class PlayScreen : SceneComponent
{
    const string WaitToast = "Please wait for the passengers to move";

    public Button btn_Setting = null!;
    public Button btn_Replay = null!;
    public Button btn_Shop = null!;
    public Button powerItemSortButton = null!;
    public Button vipSlotItemButton = null!;
    /// <summary>The developer's button, present only where the developer tools are built.</summary>
    public Button? btn_Cheat;

    public SettingPopup settingPopup = null!;
    public ReplayPopup replayPopup = null!;
    public ShopPopup shopPopup = null!;
    public PowerItemSortPopup powerItemSortPopup = null!;
    public PowerItemVipSlotPopup powerItemVipSlotPopup = null!;
    public CheatPopup? cheatPopup;

    public TutorialOverlay tutorialOverlay = null!;
    public SceneObject topUIElementContainer = null!;
    public SceneObject bottomUIElementContainer = null!;
    public SceneObject focusOverlay = null!;
    public CoinDisplay coinDisplay = null!;

    public Action? OnReplay;

    static PlayScreen? current;

    /// <summary>The play screen of the loaded play scene, if any.</summary>
    public static PlayScreen? Current => current != null && !current.IsDestroyed ? current : null;

    public CoinDisplay CoinDisplay => coinDisplay;

    protected override void OnCreate()
    {
        current = this;
        btn_Setting.OnClick.Add(ButtonSetting);
        btn_Replay.OnClick.Add(ButtonReplay);
        btn_Shop.OnClick.Add(ButtonShop);
        powerItemSortButton.OnClick.Add(OnPowerItemSortButtonClicked);
        vipSlotItemButton.OnClick.Add(OnPowerItemVipSlotButtonClicked);
        GlobalStream.GamePlay.OnFinishInitLevel.SubscribeUntilDestroy(CheckTutorial, Object);
    }

    public void CheckTutorial()
    {
        bool firstLevel = LevelDI.CurrentLevel == 0;
        tutorialOverlay.Object.SetActive(firstLevel);
        // The hand first woke before the level stood; now it can point at the first car.
        if (firstLevel)
            tutorialOverlay.PlayTutorial();
        btn_Shop.Object.SetActive(!firstLevel);
        coinDisplay.Object.SetActive(!firstLevel);
        powerItemSortButton.Object.SetActive(!firstLevel);
        vipSlotItemButton.Object.SetActive(!firstLevel);
    }

    public void CloseTutorial() => tutorialOverlay.Object.SetActive(false);

    public void ButtonSetting() => OpenGuarded("ev_btn_settings_popup", settingPopup);

    public void ButtonShop() => OpenGuarded("ev_btn_shop_screen", shopPopup);

    public void ButtonReplay() => OpenGuarded("ev_btn_replay", replayPopup);

    void OpenGuarded(string analyticsEvent, PopupBase popup)
    {
        SDKManager.AddTrackingEvent(analyticsEvent);
        if (PassengersMoving())
            return;
        popup.OpenPopup(0);
    }

    public void OnPowerItemSortButtonClicked()
    {
        if (PassengersMoving())
            return;
        if (ParkingZoneManager.Instance.ParkingCars.Count == 0)
            ToastMultiple.Show("No car to sort");
        else
            powerItemSortPopup.OpenPopup(0);
    }

    public void OnPowerItemVipSlotButtonClicked()
    {
        if (!PassengersMoving())
            powerItemVipSlotPopup.OpenPopup(0);
    }

    public void ButtonCheat() => cheatPopup?.OpenPopup(0);

    public void ShowPopupShop() => shopPopup.OpenPopup(0);

    public void OnPlayLeveButtonClicked(int levelIndex)
    {
        LevelDI.SetLevel(levelIndex);
        OnReplay?.Invoke();
    }

    public void SetPickVipSlotMode(bool isVipSlotMode)
    {
        topUIElementContainer.SetActive(!isVipSlotMode);
        bottomUIElementContainer.SetActive(!isVipSlotMode);
        focusOverlay.SetActive(isVipSlotMode);
    }

    /// <summary>The wait-line guard: while passengers move, only a toast answers.</summary>
    public static bool PassengersMoving()
    {
        var line = WaitLineManager.Instance;
        if (!line.IsPushing && !line.IsPassengerMoving)
            return false;
        ToastMultiple.Show(WaitToast);
        return true;
    }
}
