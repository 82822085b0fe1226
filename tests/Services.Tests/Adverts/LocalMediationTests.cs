/*
 * Checks the local advert service against a stage that stands for the screen: when adverts become
 * ready, when they can be closed, and which events are raised in which order. Tests create a
 * ServiceRun for the clock, then call Mediation for a fresh service, stage and event list. Init
 * starts loading a rewarded advert by itself, while interstitials and banners are loaded on
 * request. Loading takes time, so tests run the clock before they look.
 */
using Engine;

namespace Services.Tests.Adverts;

public class LocalMediationTests
{
    /// <summary>
    /// Both handlers are attached before Init is called, so load results are recorded too. Adverts
    /// and impressions share one list as text, such as "Rewarded Opened" and "Rewarded impression
    /// 0", which lets a test compare their order.
    /// </summary>
    static (LocalMediation Service, AdvertStage Stage, List<string> Events) Mediation()
    {
        var stage = new AdvertStage(["Sprites/AdCardTitle", "Sprites/AdCardTap"], "Sprites/AdBanner");
        var service = new LocalMediation(stage);
        var events = new List<string>();
        service.AdvertEvents += e => events.Add($"{e.Format} {e.Kind}");
        service.ImpressionDataReady += i => events.Add($"{i.AdUnit} impression {i.Revenue}");
        return (service, stage, events);
    }

    [Fact]
    public void An_interstitial_stops_the_game_can_be_closed_after_a_second_and_reports_in_order() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var (service, stage, events) = Mediation();
        service.Init("key");
        service.LoadInterstitial();
        run.Run(0.5);
        Assert.True(service.IsInterstitialReady());

        service.ShowInterstitial();
        var advert = stage.FullScreen!;
        Assert.Equal(0, Clock.TimeScale);
        Assert.Equal("Sprites/AdCardTitle", advert.Card);
        // At 0.5 s the close is ignored and the same advert stays; at 1.1 s it is accepted. The
        // wait passes even though showing the advert set the game's time scale to 0.
        run.Run(0.5);
        advert.Close();
        Assert.Same(advert, stage.FullScreen);

        run.Run(0.6);
        advert.Close();
        Assert.Null(stage.FullScreen);
        Assert.Equal(1, Clock.TimeScale);
        // The show used up the loaded advert.
        Assert.False(service.IsInterstitialReady());
        // The filter drops the rewarded advert that Init loaded meanwhile.
        Assert.Equal(["Interstitial Loaded", "Interstitial Opened", "Interstitial ShowSucceeded", "Interstitial impression 0", "Interstitial Closed"],
            events.Where(e => e.StartsWith("Interstitial", StringComparison.Ordinal)));
    });

    [Theory]
    [InlineData(false, 3.5, "Rewarded Opened,Rewarded ShowSucceeded,Rewarded impression 0,Rewarded Rewarded,Rewarded Closed")]
    [InlineData(true, 3.5, "Rewarded Opened,Rewarded ShowSucceeded,Rewarded impression 0,Rewarded Closed,Rewarded Rewarded")]
    [InlineData(false, 1, "Rewarded Opened,Rewarded ShowSucceeded,Rewarded impression 0,Rewarded Closed")]
    public void A_rewarded_advert_pays_only_when_watched_to_its_end(bool closeBeforeReward, double watchSeconds, string expected) => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var (service, stage, events) = Mediation();
        // Swaps the last two events, so the reward arrives after Closed. Code listening to the
        // service can't take Closed without a reward as proof that none is coming.
        service.CloseBeforeReward = closeBeforeReward;
        service.Init("key");
        run.Run(0.5);
        // Drops the load event from Init, leaving what the show itself raises.
        events.Clear();

        service.ShowRewarded();
        run.Run(watchSeconds);
        // After 1 s the seconds left round up to 2; after 3.5 s the countdown has run out. Unlike
        // an interstitial's first second, an unfinished countdown does not block closing: it costs
        // the reward.
        Assert.Equal(watchSeconds > LocalMediation.RewardedCountdown ? 0 : 2, (int)Math.Ceiling(stage.FullScreen!.SecondsLeft));
        stage.FullScreen.Close();
        // Gives a reward that follows the close time to arrive, and the next advert time to load
        // without being asked for.
        run.Run(3);
        Assert.Equal(expected, string.Join(",", events.Where(e => !e.EndsWith("Loaded", StringComparison.Ordinal))));
        Assert.True(service.IsRewardedAvailable());
    });

    [Fact]
    public void A_rewarded_advert_that_found_no_fill_is_loaded_again_once_there_is_fill() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var (service, _, events) = Mediation();
        // Set before Init, which starts the first load.
        service.RewardedFill = false;
        service.Init("key");
        run.Run(0.5);
        Assert.False(service.IsRewardedAvailable());

        // Fill returns before the first retry, so the list holds one failure and one success. The
        // extra half second covers the load itself.
        service.RewardedFill = true;
        run.Run(LocalMediation.RewardedRetrySeconds + 0.5);
        Assert.True(service.IsRewardedAvailable());
        Assert.Equal(["Rewarded LoadFailed", "Rewarded Loaded"], events);
    });

    [Fact]
    public void Without_fill_loads_fail_and_a_show_without_an_advert_or_that_cannot_take_the_screen_fails() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var (service, stage, events) = Mediation();
        service.InterstitialFill = false;
        service.Init("key");
        service.LoadInterstitial();
        run.Run(0.5);
        service.ShowInterstitial();
        // The interstitial fails because nothing was loaded. The rewarded advert did load, so its
        // show gets as far as this switch and fails there.
        service.FailShow = true;
        service.ShowRewarded();
        run.Run(0.2);

        Assert.Null(stage.FullScreen);
        Assert.Equal(1, Clock.TimeScale);
        // Failed shows are not counted, and they leave the screen free and the game's time
        // running.
        Assert.Equal(0, service.Shows);
        Assert.Equal(["Interstitial LoadFailed", "Interstitial ShowFailed", "Rewarded ShowFailed"], events.Where(e => e.Contains("Failed", StringComparison.Ordinal)));
    });

    [Fact]
    public void The_banner_shows_in_its_strip_once_loaded_and_can_be_hidden() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var (service, stage, events) = Mediation();
        service.Init("key");
        service.LoadBanner(BannerPosition.Bottom);
        // The request alone puts nothing on the stage; the banner appears when its load finishes,
        // without a call to DisplayBanner.
        Assert.Null(stage.Banner);
        run.Run(0.5);
        Assert.Equal("Sprites/AdBanner", stage.Banner);
        stage.ClickBanner();
        service.HideBanner();
        Assert.Null(stage.Banner);
        // Hiding keeps the loaded banner, so it returns at once without another load.
        service.DisplayBanner();
        Assert.Equal("Sprites/AdBanner", stage.Banner);
        Assert.Contains("Banner Clicked", events);
    });
}
