using System.Collections;
using System.Globalization;
using Engine;
using OrvaneSDK;
using Services;

namespace Quorvel;

/// <summary>
/// Pays the level's reward, plain or doubled by an advert, and leads on to the next level. The plain reward is kept
/// in the balance with the win itself and the doubling's extra when the advert grants it, so a close or a kill
/// with the popup up loses neither; a claim lets the kept coins fly to the counter. A level pays once: an
/// advert's late reward after a refusal, or after the other claim, pays nothing more.
/// </summary>
public sealed class WinPopup : PopupBase
{
    const int Reward = 50;
    const int AdvertMultiplier = 2;
    const float NextLevelDelay = 0.5f;
    const int LastPaddedLevel = 100;
    const int LastCompletedLevelEvent = 200;

    public Button claimButton = null!;
    public Image claimButtonCoinIcon = null!;
    public Button claimButtonx2 = null!;
    public Image claimButtonx2CoinIcon = null!;
    public CoinDisplay coinDisplay = null!;
    public ParticleSystem? confetti;

    public Action? OnNextLevel;

    bool _isClaimed;
    bool _isPaid;
    bool _isRewardKept;

    protected override void OnCreate()
    {
        claimButton.OnClick.Add(ButtonClaim);
        claimButtonx2.OnClick.Add(ButtonClaimX2);
    }

    public override void OpenPopup(float delay)
    {
        LogWinLevel();
        confetti?.Play();
        base.OpenPopup(delay);
    }

    public static void LogWinLevel()
    {
        int level = LevelDI.CurrentLevel;
        string number = level.ToString(CultureInfo.InvariantCulture);
        if (level <= LastPaddedLevel)
            SDKManager.AddTrackingEvent("win_level_" + level.ToString("000", CultureInfo.InvariantCulture));
        if (level <= LastCompletedLevelEvent)
            SDKManager.PushAFEvent("completed_level_" + number);
        SDKManager.PushAFEvent("af_achieved_level", new Dictionary<string, string> { ["complete_level"] = number });
        SDKManager.AddTrackingEvent("ev_win_level_" + number);
    }

    /// <summary>Keeps the level's plain reward in the balance, once; the win calls it as it counts the level won.</summary>
    public void KeepReward()
    {
        if (_isRewardKept)
            return;
        _isRewardKept = true;
        CoinsOnTheWay.Keep(Reward);
    }

    public void ButtonClaim()
    {
        if (_isClaimed)
            return;
        ShutClaims(true);
        ShowPaid(Reward, claimButtonCoinIcon);
    }

    public void ButtonClaimX2()
    {
        if (_isClaimed)
            return;
        ShutClaims(true);
        MediationManager.Instance?.ShowRewarded(earned =>
        {
            if (_isPaid || IsDestroyed)
                return;
            if (!earned)
            {
                ShutClaims(false);
                return;
            }
            SDKManager.AddTrackingEvent("ev_ads_multiply");
            _isPaid = true;
            CoinsOnTheWay.Keep(Reward * (AdvertMultiplier - 1));
            StartRoutine(ShowOnceInView(Reward * AdvertMultiplier, claimButtonx2CoinIcon));
        });
    }

    /// <summary>A claim under way shows on both buttons at once, so the tap is seen to have taken.</summary>
    void ShutClaims(bool shut)
    {
        _isClaimed = shut;
        claimButton.Interactable = !shut;
        claimButtonx2.Interactable = !shut;
    }

    /// <summary>
    /// Shows the kept <paramref name="coins"/> flying home and shuts both claims for good, also when the advert's
    /// refusal had reopened them before its reward came.
    /// </summary>
    void ShowPaid(int coins, Image from)
    {
        ShutClaims(true);
        _isPaid = true;
        KeepReward();
        SfxManager.Instance.PlaySFX(SFXType.GetCoin);
        var origin = from.Transform.Position;
        coinDisplay.AddCoinFlyEffect(coins, new(origin.X, origin.Y), false, () => StartRoutine(NextLevelAfterPause()));
    }

    /// <summary>The reward comes while the advert still covers the screen: its coins fly once they can be seen.</summary>
    IEnumerator ShowOnceInView(int coins, Image from)
    {
        while (ServiceHub.AdvertStage.FullScreen != null)
            yield return null;
        ShowPaid(coins, from);
    }

    IEnumerator NextLevelAfterPause()
    {
        yield return new WaitSeconds(NextLevelDelay);
        OnNextLevel?.Invoke();
    }
}
