using Engine;
using Quorvel;

namespace Screens;

/// <summary>
/// The popups a newcomer meets later on, by clicks alone, on player files made for them: the consent dialog of
/// a launch that must ask, a level lost by filling every lot (out of space, then failed), and a level won far
/// enough in for an advert break. Must run in a launch of its own (<c>Isolated</c>).
/// </summary>
public static class LaterTour
{
    const int LosingLevel = 12;
    const int AdvertLevel = 8;
    const int FillingRounds = 6;
    const double AdvertLimitSeconds = 20;
    const double OutOfSpaceLimit = 40;
    /// <summary>The out-of-space popup has grown in while the toast that came before it still shows.</summary>
    const double ToastGlimpse = 0.2;
    const string ConsentSettings = """{ "consent": { "required": "true" } }""";
    /// <summary>Remote values that allow an interstitial at once rather than minutes into the launch.</summary>
    const string EagerAdverts = """{ "hien_qc": true, "show_open_ads": false, "ads_interval": 0, "level_show_inter": 5, "num_coin_init": 300 }""";

    public static TourReport Play(string display, int width, int height, string folder)
    {
        Directory.CreateDirectory(folder);
        using var home = new TestKit.TempFolder();
        string files = home.Path;
        TestKit.Isolated.Run(() => PlayerFiles.StartAt(files, LosingLevel, ConsentSettings));
        var losing = TestKit.Isolated.Launch(() => Lose(display, files, width, height, folder));
        int pictures = new TourReport(losing.Split('\n')).Words("picture").Count();
        var remoteValues = Path.Combine(files, "eager_remote_values.json");
        File.WriteAllText(remoteValues, EagerAdverts);
        string eager = $$"""{ "remoteValues": { "source": "{{remoteValues.Replace("\\", "/", StringComparison.Ordinal)}}" } }""";
        TestKit.Isolated.Run(() => PlayerFiles.StartAt(files, AdvertLevel, eager));
        var winning = TestKit.Isolated.Launch(() => Win(display, files, width, height, folder, pictures + 1));
        return new TourReport([.. losing.Split('\n'), .. winning.Split('\n')]);
    }

    static string Lose(string display, string home, int width, int height, string folder)
    {
        var report = new TourReport(folder, 1);
        using var run = GameRun.Launch(display, home, width, height);
        var consent = SceneObject.FindFirst<Services.ConsentDialogView>();
        if (consent is { Dialog.ActiveInHierarchy: true })
        {
            report.Picture("consent", run);
            run.Tap(consent.Agree);
            // The launch's advert card comes and goes by itself behind the loading view.
            run.UntilLoadingGone();
            run.WaitUntil(() => GameRun.Advert == null, AdvertLimitSeconds);
        }
        FillTheLots(run);
        run.WaitUntil(() => GameRun.Gui.continuePopup.Object.ActiveInHierarchy, OutOfSpaceLimit).Wait(ToastGlimpse);
        report.Picture("continue-toast", run, settled: false);
        run.Wait(GameRun.Settle);
        report.Picture("continue", run);
        run.Tap(GameRun.Gui.continuePopup.closeButton);
        report.Picture("lose", run);
        report.Set("exit.losing", run.Close());
        return report.ToString();
    }

    /// <summary>Clicks cars that the front passenger does not want, round after round, until no lot is left.</summary>
    static void FillTheLots(GameRun run)
    {
        bool OutOfSpace() => GameRun.Gui.continuePopup.Object.ActiveInHierarchy;
        for (int round = 0; round < FillingRounds && !OutOfSpace(); round++)
        {
            var front = (ColorType)WaitLineManager.Instance.PassengerList[0];
            foreach (var car in GameRun.Cars.Where(c => c.TargetLot == null && c.colorType != front))
            {
                if (OutOfSpace())
                    return;
                if (car.IsInteractable && !car.CheckBlockCarForward())
                    run.UntilAtRest(car).Tap(car);
            }
        }
    }

    static string Win(string display, string home, int width, int height, string folder, int firstPicture)
    {
        var report = new TourReport(folder, firstPicture);
        using var run = GameRun.Launch(display, home, width, height);
        Tour.CloseAppOpenAdvert(run, report);
        Tour.WinByClicks(run, report, $"Levels/Level_{AdvertLevel}");
        report.Set("exit.winning", run.Close());
        return report.ToString();
    }
}
