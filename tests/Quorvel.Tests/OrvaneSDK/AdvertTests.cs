/*
 * Runs whole games on house adverts and checks when adverts load, show, report clicks or stay
 * away. A test first sets remote values or puts its own service on ServiceHub, which has to happen
 * before the game launches, then moves time on with Run, RunUntil and Watch. Outcomes are read
 * from the advert showing, the mediation's readiness and the host's log. The resume tests share
 * WithResumeInterstitials for the set-up and ReturnToTheGame for leaving and coming back.
 */
using Engine;
using OrvaneSDK;
using Services;
using static Quorvel.Tests.Plays;

namespace Quorvel.Tests.OrvaneSDK;

public class AdvertTests
{
    const double LaunchLimit = 4;

    [Fact]
    public void With_the_defaults_and_no_input_a_level_can_be_played_within_four_seconds_of_launch()
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        TestGame.Content(content.Path, [Pair]);
        string contentPath = content.Path, dataPath = data.Path;
        Isolated.Run(() =>
        {
            using var game = TestGame.Launch(dataPath, contentPath, untilPlayable: false);
            // Frames follow the wall clock, as a window's do, so that remote values take the time they take.
            var start = DateTime.UtcNow;
            // The loop goes a second past the limit, so a slow launch fails below with the time it
            // really took.
            while (!game.IsPlayable && Clock.UnscaledTime < LaunchLimit + 1)
            {
                game.Host.Frames(1);
                // Sleeps off the frame's lead over real time: at 0.50 s of game time after 0.45 s
                // of real time it waits 0.05 s. When the game lags, it runs on without sleeping.
                var ahead = TimeSpan.FromSeconds(Clock.UnscaledTime) - (DateTime.UtcNow - start);
                if (ahead > TimeSpan.Zero)
                    Thread.Sleep(ahead);
            }
            Assert.True(Clock.UnscaledTime <= LaunchLimit, $"playable after {Clock.UnscaledTime} s");
            var car = game.Cars[0];
            // A car that moves when tapped proves the level is playable in fact, not just by its
            // flag.
            var parked = car.Position;
            game.Tap(car).Run(0.3);
            Assert.NotEqual(parked, car.Position);
        });
    }

    [Fact]
    public void Interstitials_wait_for_their_level_and_for_the_interval_since_the_last_one_closed() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair], new Dictionary<string, object> { ["ads_interval"] = 30, ["level_show_inter"] = 3 });
        var mediation = MediationManager.Instance!;
        // A frame is now 0.1 s, which is why the interval at the end is checked with a margin of
        // that order.
        game.Host.FramesPerSecond = 10;
        // After 31 s the interval of 30 has passed, so the level alone holds the advert back.
        game.Progress(level: 2, coins: 0).RunUntil(() => Clock.Time > 31, 40);
        Assert.False(mediation.IsInterstitialReady());

        game.Progress(level: 3, coins: 0);
        Assert.True(mediation.IsInterstitialReady());
        var screen = game.Screen;
        // Replaying the level brings up the interstitial; Watch sees it through, so the time taken
        // next is that of its closing.
        game.Tap(screen.btn_Replay).Run(0.5).Tap(screen.replayPopup.btn_Replay).RunUntil(() => game.Advert != null, 1.5).Watch(1.1);
        float closed = Clock.Time;
        game.UntilReloaded(screen).RunUntil(mediation.IsInterstitialReady, 40);
        Assert.InRange(Clock.Time - closed, 29.9, 30.2);
    });

    [Fact]
    public void Failed_interstitial_loads_back_off_doubling_from_two_seconds_to_a_minute() => Isolated.Run(() =>
    {
        // Must be in place before the game starts, so that the first load already fails.
        ServiceHub.Mediation = new LocalMediation(ServiceHub.AdvertStage) { InterstitialFill = false };
        var failures = new List<float>();
        ServiceHub.Mediation.AdvertEvents += e =>
        {
            // Other formats report here too, and their events would spoil the gaps.
            if (e is { Format: AdvertFormat.Interstitial, Kind: AdvertEventKind.LoadFailed })
                failures.Add(Clock.Time);
        };
        using var game = TestGame.PlayLevels([Pair]);
        game.Host.FramesPerSecond = 20;
        // Eight failures give seven gaps, whose waits add up to 190 s of the 200 allowed.
        game.RunUntil(() => failures.Count == 8, 200);
        // A gap holds the wait and the next attempt's load time, so the load time is taken off;
        // rounding absorbs the frame length. The wait doubles up to 64 and then stays there.
        var waits = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - game.Mediation.LoadSeconds));
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits);
        Assert.Contains(game.Host.LogEntries, e => e.Message == OV_Utils.Prefix + "===> HouseMediation: AdInfo InterstitialOnAdLoadFailed adError: No fill");
    });

    [Fact]
    public void A_return_to_the_game_shows_a_resume_interstitial_but_not_the_first_one_nor_one_from_a_pause_the_game_ran_through() => Isolated.Run(() =>
    {
        using var game = WithResumeInterstitials();
        Assert.Null(ReturnToTheGame(game, 1.5));

        // Here the game runs for a second without focus, and coming back from that shows nothing.
        game.Host.Focus(false);
        game.Run(1);
        game.Host.Focus(true);
        game.Run(1.5);
        Assert.Null(game.Advert);

        // Returns that should show an advert get 1.2 s and those that should not get 1.5 s, so
        // that a late advert would still be caught.
        Assert.Equal(AdvertFormat.Interstitial, ReturnToTheGame(game, 1.2)?.Format);
        Assert.True(TestGame.IsShown(game.Gui.adsBreakPopup));
        game.Watch(1.1).Run(0.1);
        Assert.False(TestGame.IsShown(game.Gui.adsBreakPopup));
    });

    [Fact]
    public void A_tap_on_the_banners_play_button_skips_the_next_resume_interstitial_once() => Isolated.Run(() =>
    {
        using var game = WithResumeInterstitials();
        // Uses up the first return, which shows nothing anyway, so that the next empty one is owed
        // to the banner tap.
        Assert.Null(ReturnToTheGame(game, 1.5));

        Assert.NotNull(ServiceHub.AdvertStage.Banner);
        game.Tap(BannersPlayButton()).Run(0.2);
        Assert.Null(ReturnToTheGame(game, 1.5));
        Assert.Equal(AdvertFormat.Interstitial, ReturnToTheGame(game, 1.2)?.Format);
    });

    /// <summary>A game with resume interstitials on, in which the player has played a car.</summary>
    static TestGame WithResumeInterstitials()
    {
        var game = TestGame.PlayLevels([Crowd], new Dictionary<string, object> { ["resume_ads"] = true });
        game.Tap(game.CarNobodyWaitsFor()).Run(0.5);
        return game;
    }

    /// <summary>Leaves the game and comes straight back, then waits; returns the full-screen advert then showing.</summary>
    static FullScreenAdvert? ReturnToTheGame(TestGame game, double seconds)
    {
        // Nothing runs between losing and regaining focus, unlike a pause the game runs through.
        game.Host.Focus(false).Focus(true);
        game.Run(seconds);
        return game.Advert;
    }

    /// <summary>The middle of the "PLAY" drawn on the banner, where the banner shows on the screen.</summary>
    static System.Numerics.Vector2 BannersPlayButton()
    {
        var banner = SceneObject.FindFirst<HouseAdvertView>()!.BannerImage;
        var box = banner.Object.Rect.ScreenBox;
        var size = banner.Sprite!.Size;
        // The smaller ratio fits the whole picture in the box, leaving margins on the other axis.
        // A 640 × 100 picture in a 400 × 50 box scales by 0.5 to 320 × 50, with 40 free on each
        // side.
        float scale = MathF.Min(box.Width / size.X, box.Height / size.Y);
        var drawn = new Box(box.Center - size * scale / 2, box.Center + size * scale / 2);
        // The point is 574 of 640 across and 46 of 100 down, turned round because height counts
        // from the bottom. In that example it lies at 40 + 287 = 327 across and 27 up.
        return drawn.At(new System.Numerics.Vector2(574f / 640, 1 - 46f / 100));
    }

    [Theory]
    [InlineData(AdvertFormat.Interstitial, "InterstitialOnAdClickedEvent")]
    [InlineData(AdvertFormat.Rewarded, "RewardedVideoOnAdClickedEvent")]
    public void A_tap_on_a_full_screen_card_is_reported_as_that_cards_click(AdvertFormat format, string handler) => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair]);
        var mediation = MediationManager.Instance!;
        game.RunUntil(mediation.IsInterstitialResumeReady, 5);
        if (format == AdvertFormat.Interstitial)
            mediation.ShowInterstitials(isResume: true, null);
        else
            mediation.ShowRewarded(_ => { });
        game.Run(0.1);
        Assert.Equal(format, game.Advert?.Format);
        string clicked = OV_Utils.Prefix + "===> HouseMediation: AdInfo " + handler + " adInfo: House";
        // Checked before the tap, so the single entry found afterwards must come from it.
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Message == clicked);

        game.Tap(SceneObject.FindFirst<HouseAdvertView>()!.Card.Object.Rect.ScreenBox.Center).Run(0.1);
        Assert.Single(game.Host.LogEntries, e => e.Message == clicked);
        // The click leaves the advert open.
        Assert.Equal(format, game.Advert?.Format);
    });

    [Fact]
    public void With_app_open_resume_adverts_a_return_from_the_background_shows_the_held_card_and_no_interstitial() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Crowd], new Dictionary<string, object> { ["resume_ads"] = true, ["show_open_ads_resume"] = true });
        game.Tap(game.CarNobodyWaitsFor()).Run(3);

        // A trip to the background is a pause as well as a loss of focus. The first one shows
        // nothing, as with interstitials.
        game.Host.Pause(true).Pause(false);
        game.Host.Focus(false).Focus(true);
        game.Run(1.5);
        Assert.Null(game.Advert);

        game.Host.Pause(true).Pause(false);
        game.Host.Focus(false).Focus(true);
        game.Run(0.6);
        Assert.Equal(AdvertFormat.AppOpen, game.Advert?.Format);
        // No break popup comes with this card, which sets it apart from a resume interstitial.
        Assert.False(TestGame.IsShown(game.Gui.adsBreakPopup));
    });

    /// <summary>
    /// Rows give the ending, whether adverts start and whether the player is asked. Errors in the
    /// consent step let adverts start; declining is the one ending that stops them.
    /// </summary>
    [Theory]
    [InlineData("not required", true, false)]
    [InlineData("update fails", true, false)]
    [InlineData("form throws", true, false)]
    [InlineData("form fails", true, false)]
    [InlineData("agreed", true, true)]
    [InlineData("declined", false, true)]
    public void Adverts_start_after_the_consent_step_unless_the_player_declines(string ending, bool adverts, bool asks) => Isolated.Run(() =>
    {
        var consent = new LocalConsent(required: ending != "not required")
        {
            UpdateError = ending == "update fails" ? "offline" : null,
            FormThrows = ending == "form throws",
            FormError = ending == "form fails" ? "no form" : null,
        };
        ServiceHub.Consent = consent;
        using var content = new TempFolder();
        using var data = new TempFolder();
        using var game = TestGame.Launch(data.Path, TestGame.Content(content.Path, [Pair]), untilPlayable: false);
        // Waits for whichever comes first, since endings without a form would otherwise never meet
        // the condition.
        game.RunUntil(() => consent.IsFormShowing || ConsentManager.IsDoneConsent, 10);
        Assert.Equal(asks, consent.IsFormShowing);
        if (asks)
        {
            // Game time stands still while the form is up, and loading must not finish behind it.
            Assert.Equal(0, Clock.TimeScale);
            game.Run(1);
            Assert.False(game.IsPlayable);
            var dialog = SceneObject.FindFirst<ConsentDialogView>()!;
            game.Tap(ending == "agreed" ? dialog.Agree : dialog.Decline);
        }
        game.RunUntil(() => game.IsPlayable, 15);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Equal(adverts, game.Host.LogEntries.Any(e => e.Message == "Check QC true"));
        Assert.Equal(adverts, ServiceHub.Mediation.IsRewardedAvailable());
    });

    /// <summary>
    /// With no app-open advert to wait for, an offline launch ends loading when the bar's three seconds are up:
    /// the consent step fails without a network, as the advert gate expects, and neither stops the bar nor
    /// asks the player.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_loading_ends_three_seconds_after_the_bar_starts_whether_or_not_consent_is_required(bool required) => Isolated.Run(() =>
    {
        var consent = new LocalConsent(required);
        ServiceHub.Consent = consent;
        using var content = new TempFolder();
        using var data = new TempFolder();
        var noOpenAdverts = new Dictionary<string, object> { ["show_open_ads"] = false };
        using var game = TestGame.Launch(data.Path, TestGame.Content(content.Path, [Pair], noOpenAdverts), untilPlayable: false);
        // Cut once the launch returns, before the wait for the bar, so that consent meets no
        // network.
        game.Host.IsNetworkReachable = false;
        game.RunUntil(() => BootGame.Current is { IsStart: true }, 1);
        float started = Clock.Time;
        // Stops at an unexpected form as well, so the next line fails at once instead of after the
        // full wait.
        game.RunUntil(() => game.IsPlayable || consent.IsFormShowing, 15);
        Assert.False(consent.IsFormShowing);
        Assert.InRange(Clock.Time - started, 2.95, 3.05);
        Assert.True(ConsentManager.IsDoneConsent);
        Assert.Contains(game.Host.LogEntries, e => e.Message == "Check QC true");
    });

    [Fact]
    public void With_the_remote_switch_off_no_advert_service_starts() => Isolated.Run(() =>
    {
        using var game = TestGame.PlayLevels([Pair], new Dictionary<string, object> { ["hien_qc"] = false });
        // The log entry shows the switch was read; the second that follows gives a service started
        // by mistake time to load.
        Assert.Contains(game.Host.LogEntries, e => e.Message == "Check QC false");
        game.Run(1);
        Assert.False(ServiceHub.Mediation.IsRewardedAvailable());
        Assert.Null(ServiceHub.AdvertStage.Banner);
    });
}
