/*
 * Imitates a mediation service over the shared AdvertStage. Loads answer after LoadSeconds and set
 * a flag for their format; a show needs that flag and a free stage, spends the flag, then raises
 * its events. Rewarded adverts keep themselves loaded: Init starts the first load, a miss retries
 * and each close loads again. The banner depends on two flags, loaded and hidden, so loading,
 * displaying and hiding may come in any order.
 */
namespace Services;

/// <summary>
/// House adverts through the mediation contract, raising the events a real service raises and in its order,
/// with a revenue of 0. Tests script each outcome: no fill for a format, a show that fails, and a rewarded
/// advert whose service reports the close before the reward.
/// </summary>
public sealed class LocalMediation : IMediationService
{
    public const float InterstitialClosableAfter = 1;
    public const float RewardedCountdown = 3;
    /// <summary>Real seconds before a rewarded load that found no fill is tried again: the service keeps one loaded on its own.</summary>
    public const float RewardedRetrySeconds = 5;
    const string Network = "House";

    readonly AdvertStage stage;
    bool initialised;
    bool interstitialLoaded;
    bool rewardedLoaded;
    bool bannerLoaded;
    bool bannerHidden;

    public LocalMediation(AdvertStage stage)
    {
        this.stage = stage;
        // The stage only knows that its banner was tapped; this turns the tap into a mediation
        // event.
        stage.BannerClicked += () => Raise(AdvertFormat.Banner, AdvertEventKind.Clicked);
    }

    public string Name => "HouseMediation";
    public string PluginVersion => "1.0";

    public bool InterstitialFill { get; set; } = true;
    public bool RewardedFill { get; set; } = true;
    public bool BannerFill { get; set; } = true;

    /// <summary>The next shows fail, as when the advert cannot take the screen.</summary>
    public bool FailShow { get; set; }

    /// <summary>The service reports a watched rewarded advert's close before its reward.</summary>
    public bool CloseBeforeReward { get; set; }

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.3f;

    public bool Consent { get; private set; }
    public Dictionary<string, string> MetaData { get; } = [];
    public int Shows { get; private set; }

    public event Action? InitCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action<AdvertEvent>? AdvertEvents;

    public void ValidateIntegration()
    {
    }

    public void SetConsent(bool consent) => Consent = consent;

    public void SetMetaData(string key, string value) => MetaData[key] = value;

    public void Init(string appKey)
    {
        // A repeated Init would start a second chain of rewarded loads beside the first.
        if (initialised)
            return;
        initialised = true;
        // The reply is deferred, so a caller may still subscribe to InitCompleted right after
        // calling Init.
        Reply.Later(() =>
        {
            InitCompleted?.Invoke();
            LoadRewarded();
        });
    }

    public void TrackNetworkState(bool track)
    {
    }

    public void SetPauseState(bool paused)
    {
    }

    public void LaunchTestSuite()
    {
    }

    public void LoadInterstitial() => Load(AdvertFormat.Interstitial, InterstitialFill, loaded => interstitialLoaded = loaded);

    public bool IsInterstitialReady() => interstitialLoaded;

    public void ShowInterstitial()
    {
        if (!TryShow(AdvertFormat.Interstitial, interstitialLoaded))
            return;
        // Cleared before Present, so a handler of the opening events already sees that no
        // interstitial is ready.
        interstitialLoaded = false;
        Present(AdvertFormat.Interstitial, InterstitialClosableAfter, 0, () => Raise(AdvertFormat.Interstitial, AdvertEventKind.Closed));
    }

    public bool IsRewardedAvailable() => rewardedLoaded;

    public void ShowRewarded()
    {
        if (!TryShow(AdvertFormat.Rewarded, rewardedLoaded))
            return;
        rewardedLoaded = false;
        // Shared by the two callbacks below: the timer sets it once the countdown has run, and the
        // close callback reads it.
        bool watched = false;
        // A closable time of 0 lets the player leave at once, at the cost of the reward.
        var advert = Present(AdvertFormat.Rewarded, 0, RewardedCountdown, () =>
        {
            Raise(AdvertFormat.Rewarded, AdvertEventKind.Closed);
            // Only in the close-first order is the reward raised here; otherwise the timer has
            // already raised it.
            if (watched && CloseBeforeReward)
                Raise(AdvertFormat.Rewarded, AdvertEventKind.Rewarded);
            LoadRewarded();
        });
        Reply.Later(() =>
        {
            // Closed at 2 of the 3 seconds, the advert is gone when this runs, so no reward
            // follows.
            if (advert.IsClosed)
                return;
            watched = true;
            if (!CloseBeforeReward)
                Raise(AdvertFormat.Rewarded, AdvertEventKind.Rewarded);
        }, RewardedCountdown);
    }

    public void LoadBanner(BannerPosition position) => Load(AdvertFormat.Banner, BannerFill, loaded =>
    {
        bannerLoaded = loaded;
        // A banner that arrives while hidden is only remembered as loaded, and DisplayBanner can
        // show it later.
        if (!loaded || bannerHidden)
            return;
        stage.ShowBanner();
        Impression(AdvertFormat.Banner, stage.Banner!);
    });

    public void DisplayBanner()
    {
        // If the load is still running, clearing this is enough: its callback will show the
        // banner.
        bannerHidden = false;
        if (bannerLoaded)
            stage.ShowBanner();
    }

    public void HideBanner()
    {
        bannerHidden = true;
        stage.HideBanner();
    }

    void LoadRewarded() => Load(AdvertFormat.Rewarded, RewardedFill, loaded =>
    {
        rewardedLoaded = loaded;
        // Each retry reads RewardedFill afresh, so turning fill back on takes effect at the next
        // attempt, up to 5 seconds later.
        if (!loaded)
            Reply.Later(LoadRewarded, RewardedRetrySeconds);
    });

    /// <summary>
    /// The fill value is taken when the load is asked for, not when it answers, so changing a fill
    /// property in between doesn't affect a load under way.
    /// </summary>
    void Load(AdvertFormat format, bool fill, Action<bool> loaded) => Reply.Later(() =>
    {
        // The flag is set before the event, so a handler of Loaded can show the advert straight
        // away.
        loaded(fill);
        Raise(format, fill ? AdvertEventKind.Loaded : AdvertEventKind.LoadFailed, fill ? null : "No fill");
    }, LoadSeconds);

    bool TryShow(AdvertFormat format, bool loaded)
    {
        if (loaded && !FailShow && stage.FullScreen == null)
            return true;
        // Refusals are reported later, never inside the show call. The message depends on whether
        // an advert was loaded, and a loaded one stays loaded for another try.
        Reply.Later(() => Raise(format, AdvertEventKind.ShowFailed, loaded ? "The advert could not take the screen" : "No advert is loaded"));
        return false;
    }

    FullScreenAdvert Present(AdvertFormat format, float closableAfter, float countdown, Action closed)
    {
        Shows++;
        // Callers go through TryShow first, so the stage is free here. The events below are raised
        // before this returns, hence before any close.
        var advert = stage.Present(format, closableAfter, countdown, closed, () => Raise(format, AdvertEventKind.Clicked));
        Raise(format, AdvertEventKind.Opened);
        Raise(format, AdvertEventKind.ShowSucceeded);
        Impression(format, advert.Card);
        return advert;
    }

    /// <summary>
    /// The card's path serves as the instance name, and the format as both the id in lower case
    /// ("banner") and the ad unit ("Banner").
    /// </summary>
    void Impression(AdvertFormat format, string card) =>
        ImpressionDataReady?.Invoke(new ImpressionData(Network, card, format.ToString().ToLowerInvariant(), format.ToString(), 0));

    void Raise(AdvertFormat format, AdvertEventKind kind, string? error = null) => AdvertEvents?.Invoke(new AdvertEvent(format, kind, Network, error));
}
