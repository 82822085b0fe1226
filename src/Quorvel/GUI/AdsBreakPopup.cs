using Engine;
using Ombrix.WindowSystem;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// The short break over which an interstitial advert shows between levels. A break that ends before the
/// window's delayed opening keeps the window shut.
/// </summary>
public sealed class AdsBreakPopup : PopupBase
{
    const float AdvertDelay = 0.5f;

    Sequence? _seq;
    bool _isBreaking;

    protected override void OnCreate() => Window.WindowEvents.OnOpen.Add(StayShutAfterBreak);

    public void ShowLoadingAdsInter(bool isAdsResume, Action? callback)
    {
        _isBreaking = true;
        Transform.SetAsLastSibling();
        Object.SetActive(true);
        _seq = Tween.Sequence();
        _seq.AppendInterval(AdvertDelay).AppendCallback(() => MediationManager.Instance?.ShowInterstitials(isAdsResume, _ => EndBreak(callback)));
    }

    void EndBreak(Action? callback)
    {
        _isBreaking = false;
        callback?.Invoke();
        if (SceneObject.IsAlive(Object))
            Window.CloseImmediateSilent();
    }

    void StayShutAfterBreak(WindowEventData _)
    {
        if (!_isBreaking)
            Window.CloseImmediateSilent();
    }

    protected override void OnDestroy() => _seq?.Kill();
}
