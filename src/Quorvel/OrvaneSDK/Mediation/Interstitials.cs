/*
 * Keeps an interstitial loaded and answers each accepted request through a callback.
 * Initialisation subscribes to the service before the first load, and OnFrame then counts the time
 * that paces the adverts. ShowInterstitial stores the callback and starts the show; the service's
 * Closed or ShowFailed event later delivers the answer and lowers the shared showing flag.
 */
using Engine;
using Quorvel;
using Services;

namespace OrvaneSDK;

/// <summary>
/// Interstitials: loads one, paces them by the time since the last close and by the current level, shows one on
/// request with a callback, and reloads with back-off after failed loads.
/// </summary>
public sealed class Interstitials : SceneComponent
{
    int _retryAttempt;
    /// <summary>
    /// Seconds counted since initialisation or the last close, so the first advert has to wait out
    /// the interval as well.
    /// </summary>
    float _timeInter;
    Action<bool>? _callBack;
    bool _isInit;

    static IMediationService Service => ServiceHub.Mediation;

    public void InitializeInterstitialAds()
    {
        Service.AdvertEvents += OnAdvertEvent;
        OV_Utils.Log("Initialize InterstitialAds");
        _isInit = true;
        LoadInterstitial();
    }

    protected override void OnDestroy()
    {
        if (_isInit)
            Service.AdvertEvents -= OnAdvertEvent;
    }

    protected override void OnFrame()
    {
        if (_isInit)
            _timeInter += Clock.DeltaTime;
    }

    /// <summary>
    /// The level test opens once CurrentLevel reaches the switch: with level_show_inter at 3, level
    /// 2 gives 3 &lt; 3 and is refused, level 3 gives 3 &lt; 4 and passes.
    /// </summary>
    public bool IsInterstitialReady() =>
        _timeInter >= OV_Data.GetIntData("ads_interval") && Service.IsInterstitialReady() &&
        OV_Data.GetIntData("level_show_inter") < LevelDI.CurrentLevel + 1;

    public bool IsInterstitialResumeReady() => Service.IsInterstitialReady();

    public void LoadInterstitial() => Service.LoadInterstitial();

    public void ShowInterstitial(bool isResume, Action<bool>? callBack)
    {
        if (!_isInit)
            return;
        int interval = OV_Data.GetIntData("ads_interval");
        // A resume request ignores the interval. With an interval of 30 and 12 seconds counted, a
        // normal request is turned away with 18 left.
        if (_timeInter < interval && !isResume)
        {
            OV_Utils.Log($"Interstitial threshold not reacherd {interval - _timeInter} sec left");
            return;
        }
        // Sent before the advert is known to be ready, so it counts requests that passed the
        // pacing, not adverts shown.
        SDKManager.PushAFEvent("af_inters_ad_eligible");
        _callBack = callBack;
        if (Service.IsInterstitialReady())
        {
            // Raised before the show, so a failure reported during the call can still lower it.
            MediationManager.ToggleIsShowingAds(true);
            Service.ShowInterstitial();
            return;
        }
        Answer(false);
        OV_Utils.Log("Interstitial Ad not ready");
    }

    void OnAdvertEvent(AdvertEvent e)
    {
        if (e.Format != AdvertFormat.Interstitial)
            return;
        switch (e.Kind)
        {
            case AdvertEventKind.Loaded:
                _retryAttempt = 0;
                SDKManager.PushAFEvent("af_inters_api_called");
                Log("InterstitialOnAdReadyEvent", e);
                break;
            case AdvertEventKind.LoadFailed:
                _retryAttempt++;
                CallLater(nameof(LoadInterstitial), Backoff.Seconds(_retryAttempt));
                OV_Utils.Log("===> " + Service.Name + ": AdInfo InterstitialOnAdLoadFailed adError: " + e.Error);
                break;
            case AdvertEventKind.Opened:
                Log("InterstitialOnAdOpenedEvent", e);
                SDKManager.PushAFEvent("af_inters_displayed");
                // Raised before the name is built, so the number includes this advert: a stored 4
                // sends af_inters_displayed_5_times.
                OV_Data.AFInterDisplayedTime += 1;
                SDKManager.PushAFEvent("af_inters_displayed_" + OV_Data.AFInterDisplayedTime + "_times");
                break;
            case AdvertEventKind.Clicked:
                Log("InterstitialOnAdClickedEvent", e);
                break;
            case AdvertEventKind.ShowSucceeded:
                Log("InterstitialOnAdShowSucceededEvent", e);
                break;
            case AdvertEventKind.ShowFailed:
                // The timer is left alone, so a failed show does not make the player's next
                // request wait a full interval.
                Answer(false);
                MediationManager.ToggleIsShowingAds(false);
                Log("InterstitialOnAdShowFailedEvent", e);
                break;
            case AdvertEventKind.Closed:
                _retryAttempt = 0;
                // The next advert is requested before the callback runs. The showing flag drops
                // only afterwards, so the callback still sees IsShowingAds as true.
                LoadInterstitial();
                Answer(true);
                _timeInter = 0;
                MediationManager.ToggleIsShowingAds(false);
                Log("InterstitialOnAdClosedEvent", e);
                break;
        }
    }

    void Answer(bool shown)
    {
        // Cleared before the call, so one request is answered once, and a callback that asks for
        // another interstitial does not have its new callback wiped.
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(shown);
    }

    static void Log(string handler, AdvertEvent e) => AdvertLog.Write(Service.Name, handler, e);
}
