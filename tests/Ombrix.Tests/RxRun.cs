using Engine;

namespace Ombrix.Tests;

/// <summary>Boots the engine headless with the framework's start-up hooks, in a data folder of the test's choosing.</summary>
sealed class RxRun : IDisposable
{
    readonly TempFolder? ownFolder;

    RxRun(string? dataFolder)
    {
        // Loads the framework before boot, so that its start-up hooks are found.
        _ = typeof(OmbrixRx).Assembly;
        if (dataFolder == null)
            ownFolder = new TempFolder();
        Folder = dataFolder ?? ownFolder!.Path;
        Scenes.Register("Test", () => { });
        Host = new HeadlessHost(Folder, Folder);
        Host.Boot("Test");
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }

    public static RxRun Start(string? dataFolder = null) => new(dataFolder);

    public RxRun Frames(int n)
    {
        Host.Frames(n);
        return this;
    }

    public IEnumerable<string> Messages(LogLevel level) => Host.LogEntries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose()
    {
        Host.Quit();
        ownFolder?.Dispose();
    }
}
