/*
 * Connects gameplay results to popups, and popup answers to scene reloads. OnCreate subscribes to
 * the win and lose streams and to the popups' callbacks. A result sets the game state at once,
 * while its popups follow after a delay. A rejected continue offer comes back through LoseLevel,
 * and replay or next level ends in ReloadScene.
 */
using System.Collections;
using Engine;
using Ombrix.ToastSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// The play scene's UI hub: it answers the level's end with the win, continue and lose popups, blocks input
/// while a popup is about to appear, reloads the scene, and runs the advert break between levels.
/// </summary>
public sealed class GUIManager : Singleton<GUIManager>
{
    const float WinPopupDelay = 1.15f;
    const float LosePopupDelay = 1;
    const float AdsBreakOpenDelay = 1;

    public PlayScreen playScreen = null!;
    public ContinuePopup continuePopup = null!;
    public LosePopup losePopup = null!;
    public WinPopup winPopup = null!;
    public RateUsPopup rateUsPopup = null!;
    public RewardPopup rewardPopup = null!;
    public AdsBreakPopup adsBreakPopup = null!;
    public UnplayableLevelPopup unplayableLevelPopup = null!;
    public SceneObject interactiveBlocker = null!;

    /// <summary>The camera the play screen's canvas is seen through; none for a screen overlay.</summary>
    public Camera? UICamera { get; set; }

    public RateUsPopup RateUsPopup => rateUsPopup;
    public RewardPopup RewardPopup => rewardPopup;
    public PlayScreen PlayScreen => playScreen;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The count of coins in flight is static and outlives a scene reload, so without this the
        // new scene's counters would stay short by coins whose pictures are gone.
        CoinsOnTheWay.LandAll();
        playScreen.OnReplay += ReplayLevel;
        continuePopup.OnReject += LoseLevel;
        losePopup.OnReplay += ReplayLevel;
        winPopup.OnNextLevel += GoToNextLevel;
        UICamera = GetComponent<Camera>();
        GlobalStream.GamePlay.OnLose.SubscribeUntilDestroy(OnLose, Object);
        GlobalStream.GamePlay.OnWin.SubscribeUntilDestroy(OnWin, Object);
        SetInteractable(true, 0);
    }

    public void OnWin()
    {
        GameManager.Instance.CurrentGameState = GameState.Win;
        // The level advances before the delayed popup opens, so progress doesn't depend on the
        // player answering it.
        LevelDI.IncreaseLevel();
        winPopup.KeepReward();
        winPopup.OpenPopup(WinPopupDelay);
        // With an interstitial ready, the break popup is requested after 1.15 seconds with its own
        // 1 second delay, so about 2.15 seconds after the win.
        DelayInvoke(() => ShowLoadingAdsInter(false, null), WinPopupDelay);
    }

    public void OnLose()
    {
        bool noLotLeft = ParkingZoneManager.Instance.CheckParkingZoneFullIncludeLock();
        GameManager.Instance.CurrentGameState = noLotLeft ? GameState.Lose : GameState.Continue;
        if (!noLotLeft)
            ToastMultiple.Show("No more parking available!");
        SetInteractable(false, 0);
        // Releases the block placed just above once the popup delay has run out.
        SetInteractable(true, LosePopupDelay);
        continuePopup.OpenPopup(LosePopupDelay);
        if (!noLotLeft)
            return;
        losePopup.OpenPopup(LosePopupDelay);
        LogLose();
    }

    public void LoseLevel()
    {
        GameManager.Instance.CurrentGameState = GameState.Lose;
        losePopup.OpenPopup(0);
        LogLose();
    }

    /// <summary>
    /// CurrentLevel counts from zero, so index 0 is logged as level 1.
    /// </summary>
    static void LogLose() => SDKManager.AddTrackingEvent("ev_lose_level_" + (LevelDI.CurrentLevel + 1));

    public void ReplayLevel() => GameManager.Instance.ReloadScene();

    /// <summary>
    /// Does the same as a replay because OnWin has already raised the level number.
    /// </summary>
    public void GoToNextLevel() => GameManager.Instance.ReloadScene();

    /// <summary>
    /// A delayed change isn't cancelled by a later call, so whichever runs last decides whether the
    /// blocker is up.
    /// </summary>
    public void SetInteractable(bool isInteractable, float delay)
    {
        if (delay > 0)
            DelayInvoke(() => interactiveBlocker.SetActive(!isInteractable), delay);
        else
            interactiveBlocker.SetActive(!isInteractable);
    }

    public void SetVipSlotMode(bool isPicking) => playScreen.SetPickVipSlotMode(isPicking);

    public void DelayInvoke(Action? action, float delay) => StartRoutine(AfterSeconds(delay, action));

    static IEnumerator AfterSeconds(float seconds, Action? action)
    {
        yield return new WaitSeconds(seconds);
        action?.Invoke();
    }

    public void ShowLoadingAdsInter(bool isResume, Action? callback)
    {
        var mediation = MediationManager.Instance;
        bool ready = mediation != null && (isResume ? mediation.IsInterstitialResumeReady() : mediation.IsInterstitialReady());
        // A missing mediation manager counts as no advert ready. The callback then runs at once,
        // so a replay waiting on it still goes ahead.
        if (!ready)
        {
            callback?.Invoke();
            return;
        }
        adsBreakPopup.OpenPopup(AdsBreakOpenDelay);
        adsBreakPopup.ShowLoadingAdsInter(isResume, callback);
    }
}
