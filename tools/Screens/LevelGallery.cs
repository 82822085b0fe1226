namespace Screens;

/// <summary>
/// Each level of a range as a player first sees it in the window, and again a few clicks of its solution in.
/// Must run in a launch of its own (<c>Isolated</c>).
/// </summary>
public static class LevelGallery
{
    const int ClicksIn = 3;
    const double AdvertLimitSeconds = 20;

    public static TourReport Play(string display, int width, int height, string folder, int first, int last)
    {
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        using var home = new TestKit.TempFolder();
        string files = home.Path;
        for (int level = first; level <= last; level++)
            lines.AddRange(Visit(display, files, width, height, folder, level).Split('\n'));
        return new TourReport(lines);
    }

    /// <summary>Makes player files that open on <paramref name="level"/> and visits it, each in a launch of its own.</summary>
    static string Visit(string display, string files, int width, int height, string folder, int level)
    {
        TestKit.Isolated.Run(() => PlayerFiles.StartAt(files, level));
        return TestKit.Isolated.Launch(() => Level(display, files, width, height, folder, level));
    }

    static string Level(string display, string home, int width, int height, string folder, int level)
    {
        var report = new TourReport(folder, level * 10);
        using var run = GameRun.Launch(display, home, width, height);
        run.WaitUntil(() => GameRun.Advert == null, AdvertLimitSeconds);
        report.Picture($"level-{level}", run);
        var cars = GameRun.Cars;
        foreach (int index in Tour.Solution($"Levels/Level_{level}", cars.Count).Take(ClicksIn))
            run.UntilAtRest(cars[index]).Tap(cars[index]);
        report.Picture($"level-{level}-played", run, settled: false);
        report.Set($"exit.level-{level}", run.Close());
        return report.ToString();
    }
}
