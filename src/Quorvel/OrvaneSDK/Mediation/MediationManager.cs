/*
 * Connects the game to the mediation service and to the three format components on the same
 * object. InitializeMediation configures and starts the service, then the formats, which handle
 * their own advert events. Impressions go to analytics, or into a list that FlushImpressions
 * empties once analytics is ready, and to attribution at once. OnFocus and OnFrame together tell a
 * real return from a brief overlay, and CheckResume then decides whether to offer an interstitial.
 * The static flags are shared with the formats and with AppOpenAdManager.
 */
using System.Collections;
using Engine;
using Quorvel;
using Services;

namespace OrvaneSDK;

/// <summary>
/// The game's door to the mediation service: starts it when consent allows, owns the interstitial, rewarded and
/// banner formats on its object, turns impressions into analytics and revenue records, offers a resume
/// interstitial when the player comes back, and holds the layer's shared flags.
/// </summary>
public sealed class MediationManager : OV_Singleton<MediationManager>
{
    const string NewUserKey = "isNewUserAOA";
    const string DoneFirstLoadKey = "isDoneFirstLoadRemote";
    const float UnfocusedRunLimit = 0.5f;
    const float ResumeDelay = 0.5f;
    const int FocusIdle = 0, FocusLost = 1, FocusLostWhileRunning = 2;

    public static event Action<bool>? onAdsStateChange;
    public static bool IsShowingAds { get; private set; }
    public static bool IsInitialize { get; private set; }
    /// <summary>
    /// One pending skip, not a count. Whichever resume handler the remote switch selects, here or
    /// in AppOpenAdManager, uses it up on the first return that passes its other checks.
    /// </summary>
    public static bool IsSkipResumeAds;
    public static bool IsInitBanner;
    public static bool IsLoadingComplete;

    readonly List<Dictionary<string, object>> _listTempImpressionData = [];
    Interstitials? _interAd;
    Rewarded? _rewardAd;
    Banner? _bannerAd;

    public string APP_KEY = "";
    public string APP_KEY_IOS = "";
    public BannerPosition _bannerPosition = BannerPosition.Bottom;
    public bool isTestSuiteAppKey;

    /// <summary>
    /// OnFocus moves this to FocusLost, OnFrame moves it on to FocusLostWhileRunning when frames
    /// keep coming, and the next gain of focus puts it back to FocusIdle.
    /// </summary>
    int stateCheckScreenShot = FocusIdle;
    float countTimeCheckScreenShot;

    public static bool IsNewUserAOA
    {
        // With nothing stored the default of 1 makes this true, so a player counts as new until
        // false is written.
        get => Preferences.GetInt(NewUserKey, 1) == 1;
        set => Preferences.SetInt(NewUserKey, OV_Utils.BoolToInt(value));
    }

    public static bool IsDoneFirstLoadRemote
    {
        get => Preferences.GetInt(DoneFirstLoadKey, 1) == 1;
        set => Preferences.SetInt(DoneFirstLoadKey, OV_Utils.BoolToInt(value));
    }

    public BannerPosition BANNER_POSITION => _bannerPosition;

    static IMediationService Service => ServiceHub.Mediation;

    protected override void OnCreate()
    {
        _interAd = GetComponent<Interstitials>();
        _rewardAd = GetComponent<Rewarded>();
        _bannerAd = GetComponent<Banner>();
        SceneObject.KeepAcrossLoads(Object);
    }

    protected override void OnStart()
    {
        // Makes the first qualifying return after start-up pass without an advert.
        IsSkipResumeAds = true;
        RemoteServiceManager.onServiceInitSuccess += FlushImpressions;
        Service.ImpressionDataReady += OnImpression;
        Service.InitCompleted += OnInitCompleted;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoteServiceManager.onServiceInitSuccess -= FlushImpressions;
        Service.ImpressionDataReady -= OnImpression;
        Service.InitCompleted -= OnInitCompleted;
    }

    void OnInitCompleted()
    {
        OV_Utils.Log("Init Mediation Completed");
        if (isTestSuiteAppKey)
            Service.LaunchTestSuite();
    }

    /// <summary>
    /// Call this once, after the consent step has ended: Interstitials and Rewarded subscribe on
    /// each call, so a second call would make them handle every event twice.
    /// </summary>
    public void InitializeMediation()
    {
        OV_Utils.Log("Initialize Mediation");
        OV_Utils.Log("Validating the mediation integration");
        Service.ValidateIntegration();
        // Consent, metadata and the test suite switch are set before Init, so they are in place
        // when the service starts.
        Service.SetConsent(true);
        Service.SetMetaData("do_not_sell", "false");
        Service.SetMetaData("is_child_directed", "false");
        if (isTestSuiteAppKey)
            Service.SetMetaData("is_test_suite", "enable");
        OV_Utils.Log(Service.Name + " plugin version " + Service.PluginVersion);
        OV_Utils.Log("Initialising " + Service.Name);
        Service.Init(APP_KEY);
        Service.TrackNetworkState(true);
        _bannerAd?.InitializeBannerAds();
        _interAd?.InitializeInterstitialAds();
        _rewardAd?.InitializeRewardedAds();
    }

    public void ShowInterstitials(bool isResume, Action<bool>? callBack)
    {
        // A resume request skips the pacing. A normal request that is not ready hears true at
        // once, so the caller carries on as if the advert had been shown.
        if (isResume || IsInterstitialReady())
            _interAd?.ShowInterstitial(isResume, callBack);
        else
            callBack?.Invoke(true);
    }

    public bool IsInterstitialReady() => _interAd?.IsInterstitialReady() ?? false;

    public bool IsInterstitialResumeReady() => _interAd?.IsInterstitialResumeReady() ?? false;

    public void ShowRewarded(Action<bool>? callBack) => _rewardAd?.ShowRewarded(callBack);

    public void ShowBanner(bool isEnable) => _bannerAd?.ShowBanner(isEnable);

    public static void ToggleIsShowingAds(bool isShowing)
    {
        // Listeners hear changes only, and the property is set first, so one that reads
        // IsShowingAds sees the new value.
        if (isShowing == IsShowingAds)
            return;
        IsShowingAds = isShowing;
        onAdsStateChange?.Invoke(isShowing);
    }

    public void ReloadInitBanner() => _bannerAd?.InitializeBannerAds();

    public void InitAdsFormat()
    {
        if (OV_Data.MediationEnableAd)
            IsInitialize = true;
    }

    public static void LogAdRevenue(string adsNetwork, AdRevenueNetwork networkType, double revenue, string currency, Dictionary<string, string> dictionary)
    {
        ServiceHub.Attribution.LogAdRevenue(adsNetwork, networkType, revenue, currency, dictionary);
        OV_Utils.Log("==> Log ads revenue: NetworkName: " + adsNetwork + " - NetworkType: " + networkType + " - Revenue: " + revenue +
                     " - Currency: " + currency + " - Dictionary: " + dictionary);
    }

    /// <summary>An impression without revenue is dropped; one before the analytics service is ready waits for it.</summary>
    void OnImpression(ImpressionData impression)
    {
        // The pattern both tests for null and unwraps the value, so a revenue of zero is still
        // recorded.
        if (impression.Revenue is not { } revenue)
            return;
        var parameters = new Dictionary<string, object>
        {
            ["ad_platform"] = Service.Name,
            ["ad_source"] = impression.Network,
            ["ad_unit_name"] = impression.InstanceName,
            ["ad_format"] = impression.AdUnit,
            ["currency"] = "USD",
            ["value"] = revenue,
        };
        if (RemoteServiceManager.IsReady)
            ServiceHub.RemoteConfig.LogEvent("ad_impression", parameters);
        else
            _listTempImpressionData.Add(parameters);
        // Sent whether or not analytics is ready; only the analytics event waits in the list.
        LogAdRevenue(impression.Network, AdRevenueNetwork.Mediation, revenue, "USD", new Dictionary<string, string> { ["ad_unit"] = impression.InstanceId });
    }

    void FlushImpressions()
    {
        foreach (var parameters in _listTempImpressionData)
            ServiceHub.RemoteConfig.LogEvent("ad_impression", parameters);
        // Emptied after sending, so a second success event does not repeat the same impressions.
        _listTempImpressionData.Clear();
    }

    protected override void OnFrame()
    {
        if (stateCheckScreenShot != FocusLost)
            return;
        // Time adds up only while frames run. A suspended game stays at FocusLost and its return
        // counts; under an overlay that lasts 2 seconds the limit of 0.5 is passed and the return
        // is ignored.
        countTimeCheckScreenShot += Clock.DeltaTime;
        if (countTimeCheckScreenShot >= UnfocusedRunLimit)
            stateCheckScreenShot = FocusLostWhileRunning;
    }

    /// <summary>A loss of focus while the game kept running, as under a system overlay, is no return from outside.</summary>
    protected override void OnFocus(bool focused)
    {
        Service.SetPauseState(!focused);
        if (!focused)
        {
            countTimeCheckScreenShot = 0;
            stateCheckScreenShot = FocusLost;
            return;
        }
        // The state is copied before the reset, because the test below still needs to know how
        // focus was lost.
        int state = stateCheckScreenShot;
        stateCheckScreenShot = FocusIdle;
        countTimeCheckScreenShot = 0;
        if (state == FocusLostWhileRunning)
            return;
        CheckResume(focused);
    }

    void CheckResume(bool focused)
    {
        // Needs show_open_ads_resume off, while AppOpenAdManager needs it on, so one return is
        // never offered both kinds of advert.
        if (!focused || IsShowingAds || !BootGame.Instance.IsDoneLoading || !PlayerDI.CanShowResumeAds ||
            !OV_Data.GetBoolData("resume_ads") || OV_Data.GetBoolData("show_open_ads_resume"))
            return;
        if (IsSkipResumeAds)
        {
            IsSkipResumeAds = false;
            return;
        }
        StartRoutine(ShowResumeInterstitial());
    }

    static IEnumerator ShowResumeInterstitial()
    {
        yield return new WaitRealSeconds(ResumeDelay);
        GUIManager.Instance.ShowLoadingAdsInter(true, null);
    }
}
