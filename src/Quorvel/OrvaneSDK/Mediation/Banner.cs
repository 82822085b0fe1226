/*
 * Keeps one banner loading through the mediation service. InitializeBannerAds subscribes to the
 * service and starts a routine that waits for boot to finish before the first load. From then on
 * OnAdvertEvent drives everything: a failed load plans ReloadAfter, and a successful one clears
 * the failure count.
 */
using System.Collections;
using Engine;
using Quorvel;
using Services;

namespace OrvaneSDK;

/// <summary>The banner: loaded once the loading screen has gone, reloaded with back-off; the service shows it once loaded.</summary>
public sealed class Banner : SceneComponent
{
    bool _isInit;
    int _retryAttempt;

    static IMediationService Service => ServiceHub.Mediation;

    public void InitializeBannerAds()
    {
        // ReloadInitBanner may call this again. The handler is added only the first time, or each
        // event would be handled twice; the load itself is started on every call.
        if (!_isInit)
            Service.AdvertEvents += OnAdvertEvent;
        OV_Utils.Log("Initialize BannerAds");
        _isInit = true;
        MediationManager.IsInitBanner = true;
        StartRoutine(LoadWhenLoadingIsDone());
    }

    protected override void OnDestroy()
    {
        if (_isInit)
            Service.AdvertEvents -= OnAdvertEvent;
    }

    public void ShowBanner(bool isEnable)
    {
        if (!_isInit)
            return;
        if (isEnable)
            Service.DisplayBanner();
        else
            Service.HideBanner();
    }

    static IEnumerator LoadWhenLoadingIsDone()
    {
        // Looks again each frame, so the banner is not requested while the loading screen is up.
        while (!BootGame.Instance.IsDoneLoading)
            yield return null;
        Load();
    }

    static void Load() => Service.LoadBanner(MediationManager.Instance?.BANNER_POSITION ?? BannerPosition.Bottom);

    IEnumerator ReloadAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Load();
    }

    void OnAdvertEvent(AdvertEvent e)
    {
        // The service raises one event for all formats, so those of the interstitial and rewarded
        // adverts are dropped here.
        if (e.Format != AdvertFormat.Banner)
            return;
        switch (e.Kind)
        {
            case AdvertEventKind.Loaded:
                _retryAttempt = 0;
                Log("BannerOnAdLoadedEvent", e);
                break;
            case AdvertEventKind.LoadFailed:
                // Counted before the wait is worked out: the first failure waits 2 seconds, the
                // third 8, and the sixth and later ones 64.
                _retryAttempt++;
                StartRoutine(ReloadAfter(Backoff.Seconds(_retryAttempt)));
                OV_Utils.Log("===> " + Service.Name + ": AdInfo BannerOnAdLoadFailedEvent adError: " + e.Error);
                break;
            case AdvertEventKind.Clicked:
                // A click can take the player out of the game, so the next qualifying return is
                // not met with a resume advert. LeftApplication sets the same flag; both together
                // still skip only one return.
                MediationManager.IsSkipResumeAds = true;
                Log("BannerOnAdClickedEvent", e);
                break;
            case AdvertEventKind.ScreenPresented:
                Log("BannerOnAdScreenPresentedEvent", e);
                break;
            case AdvertEventKind.ScreenDismissed:
                Log("BannerOnAdScreenDismissedEvent", e);
                break;
            case AdvertEventKind.LeftApplication:
                MediationManager.IsSkipResumeAds = true;
                OV_Utils.Log("===> " + Service.Name + ": AdInfo BannerOnAdLeftApplicationEvent " + e.Network);
                break;
        }
    }

    static void Log(string handler, AdvertEvent e) => AdvertLog.Write(Service.Name, handler, e);
}
