/*
 * Loads one app-open advert at a time and shows it either during boot or on a return to the game.
 * Init starts the service, whose callback calls LoadAppOpenAd; OnLoaded stores the advert and at
 * once tries the loading path of ShowAppOpenAd. If loading is already done, the advert stays held
 * until OnPaused reports a return and ShowResume tries the resume path. A close, a failed load or
 * a failed show goes through RetryLater, which leads back to LoadAppOpenAd. The flag
 * MediationManager.IsSkipResumeAds is shared with the banner and the mediation layer.
 */
using System.Collections;
using Engine;
using Quorvel;
using Services;

namespace OrvaneSDK;

/// <summary>
/// App-open adverts: one over the loading view while the game boots, and one when the player returns from
/// outside, as the remote switches allow. A held advert is kept four hours. Loading waits for an advert on its
/// way and ends soon after one closes.
/// </summary>
public sealed class AppOpenAdManager : Singleton<AppOpenAdManager>
{
    const string TestUnitId = "house-app-open-test";
    const float FailedLoadDeadline = 3;
    const float ClosedDeadline = 1;
    /// <summary>
    /// Shorter than the first back-off of 2 seconds, so _isDisplayed is down again before the
    /// reload planned by RetryLater can reach ShowAppOpenAd, which would otherwise turn the new
    /// advert away.
    /// </summary>
    const float ResetDelay = 1;
    const float ResumeDelay = 0.5f;
    const float FirstImpressionRetry = 2;
    static readonly TimeSpan KeepFor = TimeSpan.FromHours(4);

    public string AndroidUnitID = "";
    public string IOSUnitID = "";
    DateTime _expireTime;
    IAppOpenAdvert? _appOpenAd;
    bool _isAndroid;
    bool _isDisplayed;
    int _retryAttempt;
    bool _isForeground = true;

    static IAppOpenService Service => ServiceHub.AppOpen;

    public bool IsAdAvailable => _appOpenAd != null && _appOpenAd.CanShow() && IsAdTimeValid;

    public bool IsAdTimeValid => DateTime.Now < _expireTime;

    protected override void OnStart()
    {
        Application.Paused += OnPaused;
        SceneObject.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy() => Application.Paused -= OnPaused;

    /// <summary>This desktop build takes the unit of the main mobile platform.</summary>
    public void Init()
    {
        _isAndroid = true;
        OV_Utils.Log(" AOA: Initializing");
        Service.Initialize(() =>
        {
            OV_Utils.Log(" AOA: " + Service.Name + " initialised");
            LoadAppOpenAd();
        });
    }

    public void LoadAppOpenAd()
    {
        // The held advert goes before a new one is asked for, so at most one is kept and nothing
        // can be shown while the load is on its way.
        if (_appOpenAd != null)
        {
            _appOpenAd.Destroy();
            _appOpenAd = null;
        }
        OV_Utils.Log(" AOA: Loading the app open ad.");
        string unit = _isAndroid ? AndroidUnitID : IOSUnitID;
        Service.Load(unit.Length == 0 ? TestUnitId : unit, OnLoaded);
    }

    void OnLoaded(IAppOpenAdvert? advert, string? error)
    {
        if (advert == null)
        {
            OV_Utils.Log("app open ad failed to load an ad with error : " + error);
            // Boot has no advert left to wait for, so its loading time is cut. After boot a failed
            // load only plans the next one.
            if (!BootGame.Instance.IsDoneLoading)
                BootGame.Instance.DecreaseTimeLoading(FailedLoadDeadline, false);
            RetryLater();
            return;
        }
        Log.Warning("!===> AOA: App open ad loaded with response : " + advert.ResponseInfo);
        _expireTime = DateTime.Now + KeepFor;
        _appOpenAd = advert;
        advert.Paid += OnPaid;
        advert.AdvertEvents += OnAdvertEvent;
        // Only a successful load clears the count: failed loads in a row wait 2, 4, then 8
        // seconds, while a close after a good load starts again at 2.
        _retryAttempt = 0;
        ShowAppOpenAd(true);
    }

    /// <summary><paramref name="isShowAOA"/>: the loading path; otherwise the resume path.</summary>
    public void ShowAppOpenAd(bool isShowAOA)
    {
        if (_isDisplayed || !_isForeground || _appOpenAd == null || !_appOpenAd.CanShow())
            return;
        // These two switches bind the loading path alone; the resume switches have been tested in
        // OnAppStateChanged before ShowResume starts.
        if (isShowAOA)
        {
            if (!OV_Data.GetBoolData("show_open_ads"))
                return;
            if (PlayerDI.OpenGameCount == 1 && !OV_Data.GetBoolData("show_open_ads_first_open"))
                return;
        }
        // An expired advert is replaced, not shown. Its successor arrives through OnLoaded on the
        // loading path, which stops at the check below once boot is over, so it is held for a
        // later return.
        if (!IsAdTimeValid)
        {
            Log.Warning("AOA: ad time not valid");
            LoadAppOpenAd();
            return;
        }
        if (isShowAOA && BootGame.Instance.IsDoneLoading)
        {
            OV_Utils.Log("AOA: Loading done, cancel AOA");
            return;
        }
        OV_Utils.Log("AOA: Showing app open ad.");
        _appOpenAd.Show();
    }

    void OnAdvertEvent(AdvertEvent e)
    {
        switch (e.Kind)
        {
            case AdvertEventKind.Opened:
                OV_Utils.Log(" AOA: App open ad full screen content opened.");
                // Blocks a second show until ResetData runs. The skip flag uses up the next
                // qualifying return, so coming back from this advert does not lead straight to
                // another.
                _isDisplayed = true;
                MediationManager.IsSkipResumeAds = true;
                break;
            case AdvertEventKind.Closed:
                OV_Utils.Log(" AOA: App open ad full screen content closed.");
                RetryLater();
                if (!BootGame.Instance.IsDoneLoading)
                    BootGame.Instance.DecreaseTimeLoading(ClosedDeadline, false);
                break;
            case AdvertEventKind.ShowFailed:
                Log.Warning("!===> AOA: App open ad failed to open full screen content with error : " + e.Error);
                RetryLater();
                break;
        }
    }

    /// <summary>Counts a failure, reloads after the back-off and lets a new advert show a second later.</summary>
    void RetryLater()
    {
        // A close counts here too, because a shown advert has to be replaced; ResetData then
        // lowers _isDisplayed after a close or a failed show.
        _retryAttempt++;
        StartRoutine(ReloadBanner(Backoff.Seconds(_retryAttempt)));
        CallLater(nameof(ResetData), ResetDelay);
    }

    IEnumerator ReloadBanner(float seconds)
    {
        yield return new WaitSeconds(seconds);
        LoadAppOpenAd();
    }

    void ResetData() => _isDisplayed = false;

    void OnPaid(AdValue value)
    {
        // Reporting must not disturb the advert, so an exception from either record ends here as a
        // warning instead of reaching the service that raised the event.
        try
        {
            SendImpression(value);
        }
        catch (Exception e)
        {
            Log.Warning("AOA: impression not sent (" + e.Message + ")");
        }
    }

    void SendImpression(AdValue value)
    {
        // The divisor is a double, which keeps the fraction: 2,500 micros become 0.0025.
        double revenue = value.Micros / 1_000_000.0;
        string source = _appOpenAd?.AdSourceName ?? "";
        string sourceId = _appOpenAd?.AdSourceId ?? "";
        var parameters = new Dictionary<string, object>
        {
            ["ad_platform"] = Service.Name,
            ["ad_source"] = source,
            ["ad_unit_name"] = sourceId,
            ["ad_format"] = "Open Ads",
            ["value"] = revenue,
            ["currency"] = value.CurrencyCode,
        };
        if (RemoteServiceManager.IsReady)
        {
            OV_Utils.Log("AOA: analytics ready, app open impression sent");
            ServiceHub.RemoteConfig.LogEvent("ad_impression", parameters);
        }
        else
        {
            StartRoutine(SendAnalyticsImpression(parameters, FirstImpressionRetry));
        }
        // Attribution takes text only. Revenue is written with a decimal point whatever the device
        // language; the other entries are cast, so a new entry that is not a string would throw
        // here and lose this record.
        var values = parameters.ToDictionary(p => p.Key, p => p.Key == "value" ? revenue.ToString(System.Globalization.CultureInfo.InvariantCulture) : (string)p.Value);
        ServiceHub.Attribution.LogAdRevenue(source, AdRevenueNetwork.MobileAds, revenue, value.CurrencyCode, values);
    }

    IEnumerator SendAnalyticsImpression(Dictionary<string, object> parameters, float delay)
    {
        yield return new WaitSeconds(delay);
        // Each miss doubles the wait, giving 2, 4, 8 seconds and so on without a cap, until the
        // analytics service is ready.
        if (RemoteServiceManager.IsReady)
            ServiceHub.RemoteConfig.LogEvent("ad_impression", parameters);
        else
            StartRoutine(SendAnalyticsImpression(parameters, delay * 2));
    }

    void OnPaused(bool paused) => OnAppStateChanged(!paused);

    void OnAppStateChanged(bool foreground)
    {
        // Recorded before any check, because ShowAppOpenAd relies on it: if the player leaves
        // again during the resume delay, the show is refused.
        _isForeground = foreground;
        if (!_isForeground || MediationManager.IsShowingAds || !BootGame.Instance.IsDoneLoading || !PlayerDI.CanShowResumeAds ||
            !OV_Data.GetBoolData("resume_ads") || !OV_Data.GetBoolData("show_open_ads_resume"))
            return;
        // Tested last, so a return already refused for another reason does not use up the skip.
        if (MediationManager.IsSkipResumeAds)
        {
            MediationManager.IsSkipResumeAds = false;
            return;
        }
        StartRoutine(ShowResume());
    }

    IEnumerator ShowResume()
    {
        yield return new WaitRealSeconds(ResumeDelay);
        ShowAppOpenAd(false);
    }
}
