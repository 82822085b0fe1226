namespace Services;

/// <summary>
/// The advert-mediation service: banner, interstitial and rewarded adverts, consent values and impression data.
/// Its events arrive on the main thread.
/// </summary>
public interface IMediationService
{
    /// <summary>The service's name, as it appears in log lines and impression events.</summary>
    string Name { get; }

    string PluginVersion { get; }

    event Action? InitCompleted;
    event Action<ImpressionData>? ImpressionDataReady;
    event Action<AdvertEvent>? AdvertEvents;

    void ValidateIntegration();

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    void Init(string appKey);

    void TrackNetworkState(bool track);

    void SetPauseState(bool paused);

    void LaunchTestSuite();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    /// <summary>Rewarded adverts load by themselves once the service is initialised and after each close.</summary>
    bool IsRewardedAvailable();

    void ShowRewarded();

    void LoadBanner(BannerPosition position);

    void DisplayBanner();

    void HideBanner();
}
