using Engine;
using Quorvel;
using Screens;

namespace GameWindow.Tests;

/// <summary>
/// The real game killed outright, with no chance to save, at the moments that matter, and each time relaunched on
/// the same player files: every relaunch reaches play with the progress the killed game had shown, and logs no error.
/// </summary>
public class KillTests
{
    const int Width = 540, Height = 960;
    const double LevelLoadSeconds = 1;
    const double DrivingSeconds = 0.3;
    const double WinLimitSeconds = 30;
    const double EventLimitSeconds = 40;
    const double PollSeconds = 0.25;
    /// <summary>Longer than the claimed coins take to fly home.</summary>
    const double ShadowCatchUpSeconds = 4;
    const string FirstLevel = "Levels/Level_1";
    const string Fresh = "level 0, 300 coins";
    const int StartingCoins = 300;
    const int WinReward = 50;
    const string BannerShown = "\"ad_format\":\"Banner\"";
    const string LevelStarted = "\"name\":\"ev_start_level_";

    [Fact]
    public void A_game_killed_while_loading_just_after_a_saving_tap_or_mid_play_relaunches_into_play_with_its_progress()
    {
        using var display = VirtualScreen.OpenOrStart("1920x1920x24");
        using var home = new TempFolder();
        string name = display.Display, files = home.Path;

        KillWhileLoading(name, files, seconds: 0.2);
        var (atLaunch, atKill) = Split(Isolated.Launch(() => WinClaimAndKill(name, files)));
        Assert.Equal(Fresh, atLaunch);
        Assert.NotEqual(Fresh, atKill);

        var (afterClaim, midPlay) = Split(Isolated.Launch(() => TapACarAndKill(name, files)));
        Assert.Equal(atKill, afterClaim);
        Assert.Equal(afterClaim, midPlay);

        KillWhileLoading(name, files, seconds: 0.6);
        Assert.Equal(midPlay, Isolated.Launch(() => PlayAndClose(name, files)));
    }

    [Fact]
    public void A_game_killed_with_the_win_popup_up_relaunches_on_the_next_level_with_the_reward_kept()
    {
        using var display = VirtualScreen.OpenOrStart("1920x1920x24");
        using var home = new TempFolder();
        string name = display.Display, files = home.Path;
        int fares = Isolated.Launch(() => WinAndKillWithThePopupUp(name, files));
        Assert.Equal($"level 1, {StartingCoins + fares + WinReward} coins", Isolated.Launch(() => PlayAndClose(name, files)));
    }

    /// <summary>Wins the first level by clicks and kills the game while its win popup waits for a claim; answers the fares the level paid, a coin a car.</summary>
    static int WinAndKillWithThePopupUp(string display, string files)
    {
        using var run = LaunchIntoPlay(display, files);
        CloseAdvert(run);
        var cars = GameRun.Cars;
        foreach (var car in Tour.Solution(FirstLevel, cars.Count))
            run.Tap(cars[car]);
        run.WaitUntil(() => GameRun.Gui.winPopup.Object.ActiveInHierarchy, WinLimitSeconds).Wait(GameRun.Settle);
        run.Window.Kill();
        AssertLogHasNoErrors(files);
        return cars.Count;
    }

    static void KillWhileLoading(string display, string files, double seconds)
    {
        using (var game = WindowedGame.Launch(display, files))
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            Assert.False(game.HasExited);
            game.Kill();
        }
        AssertLogHasNoErrors(files);
    }

    /// <summary>Wins the first level by clicks, claims its coins and kills the game as soon as the next level starts; answers the progress at launch and at the kill.</summary>
    static string WinClaimAndKill(string display, string files)
    {
        using var run = LaunchIntoPlay(display, files);
        var atLaunch = Progress();
        CloseAdvert(run);
        var cars = GameRun.Cars;
        foreach (var car in Tour.Solution(FirstLevel, cars.Count))
            run.Tap(cars[car]);
        run.WaitUntil(() => GameRun.Gui.winPopup.Object.ActiveInHierarchy, WinLimitSeconds).Wait(GameRun.Settle);
        while (GameRun.Advert != null || GameRun.Gui.adsBreakPopup.Object.ActiveInHierarchy)
            CloseAdvert(run);
        int levelsStarted = Events(files, LevelStarted);
        run.Tap(GameRun.Gui.winPopup.claimButton);
        WaitForEvent(run, files, LevelStarted, levelsStarted).Window.Kill();
        AssertLogHasNoErrors(files);
        // The shadow takes each click after the window has answered it, so it may still be counting the
        // claimed coins in; with no more clicks to come it ends where the window did.
        run.Wait(ShadowCatchUpSeconds);
        return atLaunch + "\n" + Progress();
    }

    /// <summary>Taps a car of the level and kills the game while it drives; answers the progress at launch and at the kill.</summary>
    static string TapACarAndKill(string display, string files)
    {
        using var run = LaunchIntoPlay(display, files);
        var atLaunch = Progress();
        CloseAdvert(run);
        run.Wait(LevelLoadSeconds).Tap(GameRun.Cars[0], DrivingSeconds);
        run.Window.Kill();
        AssertLogHasNoErrors(files);
        return atLaunch + "\n" + Progress();
    }

    /// <summary>Reaches play, closes the game as a desktop does and answers the progress at launch.</summary>
    static string PlayAndClose(string display, string files)
    {
        using var run = LaunchIntoPlay(display, files);
        var atLaunch = Progress();
        Assert.Equal(0, run.Close());
        AssertLogHasNoErrors(files);
        return atLaunch;
    }

    /// <summary>
    /// Launches the game and its shadow and waits until the window shows the play screen, which its first banner
    /// impression of the run says, as the banner waits for the loading view to go.
    /// </summary>
    static GameRun LaunchIntoPlay(string display, string files)
    {
        int before = Events(files, BannerShown);
        var run = GameRun.Launch(display, files, Width, Height, waitForPlay: false);
        try
        {
            return WaitForEvent(run, files, BannerShown, before).Wait(GameRun.Settle);
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>Lets the window and its shadow run until the window's analytics hold more events matching <paramref name="fragment"/> than <paramref name="before"/>.</summary>
    static GameRun WaitForEvent(GameRun run, string files, string fragment, int before)
    {
        var deadline = DateTime.UtcNow.AddSeconds(EventLimitSeconds);
        while (Events(files, fragment) == before)
        {
            if (DateTime.UtcNow > deadline || run.Window.HasExited)
                throw new TimeoutException($"no new '{fragment}' from the window; the game said: {string.Join(" | ", run.Window.Errors)}");
            run.Wait(PollSeconds);
        }
        return run;
    }

    static int Events(string files, string fragment)
    {
        var path = Path.Combine(files, Application.ProductName, "analytics.jsonl");
        if (!File.Exists(path))
            return 0;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        int count = 0;
        while (reader.ReadLine() is { } line)
            if (line.Contains(fragment, StringComparison.Ordinal))
                count++;
        return count;
    }

    /// <summary>The player's progress as the window's shadow holds it, read from the same files.</summary>
    static string Progress() => $"level {LevelDI.CurrentLevel}, {CurrencyDI.Coin} coins";

    static (string, string) Split(string twoLines)
    {
        var lines = twoLines.Split('\n');
        return (lines[0], lines[1]);
    }

    static void CloseAdvert(GameRun run)
    {
        if (GameRun.Advert != null)
            Tour.CloseFullScreenAdvert(run);
    }

    /// <summary>A game killed before it opened its log has logged nothing.</summary>
    static void AssertLogHasNoErrors(string files)
    {
        var path = Path.Combine(files, Application.ProductName, "game.log");
        if (!File.Exists(path))
            return;
        Assert.DoesNotContain(File.ReadAllLines(path), line => line.Contains(" error: ", StringComparison.Ordinal) || line.Contains(" exception: ", StringComparison.Ordinal));
    }
}
