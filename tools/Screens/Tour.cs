using System.Globalization;
using Quorvel;

namespace Screens;

/// <summary>
/// A newcomer's first minutes, by clicks alone: the first launch wins level 1 and claims its coins, a relaunch
/// on the same player files opens level 2 and its shop, power items and rewarded advert. Every screen and
/// popup on the way is written to a folder as a numbered picture. Must run in a launch of its own (<c>Isolated</c>).
/// </summary>
public static class Tour
{
    const double IdleSeconds = 3;
    const double DrivingGlimpse = 0.6;
    const double WinLimitSeconds = 30;
    const double ClaimSeconds = 3;
    const double CoinsInFlight = 1;
    const double AdvertSeconds = 4;
    const double AdvertLimitSeconds = 20;
    const string FirstLevel = "Levels/Level_1";

    /// <summary>
    /// Plays the tour in a window of <paramref name="width"/>×<paramref name="height"/> and returns what it saw;
    /// each launch, with its shadow, runs in a launch of its own.
    /// </summary>
    public static TourReport Play(string display, int width, int height, string folder, string? soundFile = null)
    {
        Directory.CreateDirectory(folder);
        using var home = new TestKit.TempFolder();
        string files = home.Path;
        var first = TestKit.Isolated.Launch(() => FirstLaunch(display, files, width, height, folder, soundFile));
        int pictures = new TourReport(first.Split('\n')).Words("picture").Count();
        var second = TestKit.Isolated.Launch(() => Relaunch(display, files, width, height, folder, pictures + 1));
        return new TourReport([.. first.Split('\n'), .. second.Split('\n')]);
    }

    static string FirstLaunch(string display, string home, int width, int height, string folder, string? soundFile)
    {
        var report = new TourReport(folder, 1);
        using var run = GameRun.Launch(display, home, width, height, soundFile, waitForPlay: false);
        run.WaitForLoading();
        report.Picture("loading", run, settled: false);
        run.UntilLoadingGone();
        CloseAppOpenAdvert(run, report);

        long idleStart = SoundLength(soundFile);
        run.Wait(IdleSeconds);
        report.Sound("idle", idleStart, SoundLength(soundFile));
        report.Picture("level-1", run);
        foreach (var car in GameRun.Cars)
            report.Car(run.Window.WindowPoint(Shadow.PointOf(car)), car.colorType.ToString(), car.carType.ToString());

        run.Tap(GameRun.Screen.btn_Setting);
        report.Picture("settings", run);
        run.Tap(GameRun.Screen.settingPopup.closeButton);
        run.Tap(GameRun.Screen.btn_Replay);
        report.Picture("replay", run);
        run.Tap(GameRun.Screen.replayPopup.btn_Close);

        WinByClicks(run, report, FirstLevel, soundFile);
        run.Tap(GameRun.Gui.winPopup.claimButton, CoinsInFlight);
        report.Picture("claim", run, settled: false);
        run.Wait(ClaimSeconds - CoinsInFlight);
        report.Set("exit.first", run.Close());
        return report.ToString();
    }

    /// <summary>Wins <paramref name="level"/> by clicking its cars in the order of its solution, and closes any advert break after.</summary>
    public static void WinByClicks(GameRun run, TourReport report, string level, string? soundFile = null)
    {
        var cars = GameRun.Cars;
        var order = Solution(level, cars.Count);
        long tapsStart = SoundLength(soundFile);
        bool departed = false;
        for (int i = 0; i < order.Count; i++)
        {
            run.UntilAtRest(cars[order[i]]);
            run.Tap(cars[order[i]], i == 0 ? DrivingGlimpse : GameRun.Settle);
            if (i == 0)
                report.Picture("car-leaving", run, settled: false);
            departed = departed || DepartureShot.TryTake(run, report);
        }
        report.Sound("taps", tapsStart, SoundLength(soundFile));
        run.WaitUntil(() => GameRun.Gui.winPopup.Object.ActiveInHierarchy, WinLimitSeconds).Wait(GameRun.Settle);
        report.Picture("win", run);
        while (GameRun.Advert != null || GameRun.Gui.adsBreakPopup.Object.ActiveInHierarchy)
        {
            report.Picture("advert-break", run);
            CloseFullScreenAdvert(run);
        }
    }

    static string Relaunch(string display, string home, int width, int height, string folder, int firstPicture)
    {
        var report = new TourReport(folder, firstPicture);
        using var run = GameRun.Launch(display, home, width, height);
        report.Set("level.relaunch", LevelDI.CurrentLevel + 1);
        report.Set("coins.relaunch", CurrencyDI.Coin);
        CloseAppOpenAdvert(run, report);
        report.Picture("level-2", run);

        var screen = GameRun.Screen;
        run.Tap(screen.btn_Shop);
        report.Picture("shop", run);
        run.Tap(screen.shopPopup.btn_Reward, AdvertSeconds);
        if (GameRun.Advert != null)
            report.Picture("advert-rewarded", run);
        CloseFullScreenAdvert(run);
        report.Picture("reward", run);
        run.Tap(GameRun.Gui.rewardPopup.btn_TaptoClaim, GameRun.Settle * 2);
        if (screen.shopPopup.Object.ActiveInHierarchy)
            run.Tap(screen.shopPopup.btn_Back);

        run.Tap(screen.vipSlotItemButton);
        report.Picture("vip-lot", run);
        run.Tap(screen.powerItemVipSlotPopup.closeButton);
        run.Tap(screen.powerItemSortButton, GameRun.Settle / 2);
        report.Picture("sort", run);
        report.Set("exit.second", run.Close());
        return report.ToString();
    }

    public static void CloseAppOpenAdvert(GameRun run, TourReport report)
    {
        if (GameRun.Advert == null)
            return;
        report.Picture("advert-app-open", run);
        CloseFullScreenAdvert(run);
    }

    /// <summary>The order of taps that wins <paramref name="level"/>: its solution, or every car in turn when it has none.</summary>
    public static IReadOnlyList<int> Solution(string level, int cars) =>
        LevelFiles.Read(level)?.solution is { Count: > 0 } solution ? solution : [.. Enumerable.Range(0, cars)];

    /// <summary>Waits for the house advert's close button and clicks it, when an advert shows.</summary>
    public static void CloseFullScreenAdvert(GameRun run)
    {
        run.WaitUntil(() => GameRun.Advert == null || GameRun.Advert.Close.Object.ActiveInHierarchy, AdvertLimitSeconds);
        if (GameRun.Advert is { } advert)
            run.Tap(advert.Close);
        else
            run.Wait(GameRun.Settle);
    }

    static long SoundLength(string? soundFile) => soundFile != null && File.Exists(soundFile) ? new FileInfo(soundFile).Length : 0;
}
