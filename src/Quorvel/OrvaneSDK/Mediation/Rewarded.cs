/*
 * Shows rewarded adverts on request and passes the outcome to a stored callback. ShowRewarded
 * either starts the show or answers false at once with a toast. After a start, the service's
 * events decide: Rewarded answers true and drops the callback, while Closed and ShowFailed answer
 * false and lower the shared showing flag.
 */
using Engine;
using Ombrix.ToastSystem;
using Services;

namespace OrvaneSDK;

/// <summary>
/// Rewarded adverts: shows one on request and tells the caller whether the reward was earned. The callback stays
/// kept until the reward, so a service that reports the close first is heard as false and then true.
/// </summary>
public sealed class Rewarded : SceneComponent
{
    const string NoAds = "No Ads Available!";

    /// <summary>
    /// Replaced by each new request and cleared only by a reward, so a caller must accept true
    /// after an earlier false.
    /// </summary>
    Action<bool>? _callBack;
    bool _isInit;

    static IMediationService Service => ServiceHub.Mediation;

    public void InitializeRewardedAds()
    {
        Service.AdvertEvents += OnAdvertEvent;
        OV_Utils.Log("Initialize RewardedAds");
        _isInit = true;
    }

    protected override void OnDestroy()
    {
        if (_isInit)
            Service.AdvertEvents -= OnAdvertEvent;
    }

    public void ShowRewarded(Action<bool>? callBack)
    {
        // Stored before the checks, because the shared refusal at the end answers through this
        // field, also when the adverts have not been initialised.
        _callBack = callBack;
        if (_isInit)
        {
            SDKManager.PushAFEvent("af_rewarded_ad_eligible");
            if (Service.IsRewardedAvailable())
            {
                MediationManager.ToggleIsShowingAds(true);
                Service.ShowRewarded();
                return;
            }
            OV_Utils.Log("Rewarded Ad not ready");
        }
        ToastMultiple.Show(NoAds);
        _callBack?.Invoke(false);
    }

    void OnAdvertEvent(AdvertEvent e)
    {
        if (e.Format != AdvertFormat.Rewarded)
            return;
        switch (e.Kind)
        {
            case AdvertEventKind.Loaded:
                Log("RewardedVideoOnAdAvailable", e);
                SDKManager.PushAFEvent("af_rewarded_api_called");
                break;
            // Only logged: unlike the banner and the interstitial, this format requests no reload
            // of its own.
            case AdvertEventKind.LoadFailed:
                OV_Utils.Log("===> " + Service.Name + ": AdInfo RewardedVideoOnAdUnavailable");
                break;
            case AdvertEventKind.Opened:
                Log("RewardedVideoOnAdOpenedEvent", e);
                SDKManager.PushAFEvent("af_rewarded_ad_displayed");
                break;
            case AdvertEventKind.Closed:
                // If the reward came first, the field is already null and the caller has heard
                // only true. If the close comes first, the caller hears false and the callback
                // stays for the reward.
                _callBack?.Invoke(false);
                MediationManager.ToggleIsShowingAds(false);
                Log("RewardedVideoOnAdClosedEvent", e);
                break;
            case AdvertEventKind.Rewarded:
                OV_Utils.Log("On Reward Received");
                var callBack = _callBack;
                // Cleared before the call, so a callback that requests another advert keeps the
                // new callback it stores.
                _callBack = null;
                callBack?.Invoke(true);
                Log("RewardedVideoOnAdRewardedEvent", e);
                break;
            case AdvertEventKind.ShowFailed:
                _callBack?.Invoke(false);
                MediationManager.ToggleIsShowingAds(false);
                OV_Utils.Log("===> " + Service.Name + ": AdInfo RewardedVideoOnAdShowFailedEvent adError: " + e.Error + " adInfo: " + e.Network);
                break;
            case AdvertEventKind.Clicked:
                Log("RewardedVideoOnAdClickedEvent", e);
                break;
        }
    }

    static void Log(string handler, AdvertEvent e) => AdvertLog.Write(Service.Name, handler, e);
}
