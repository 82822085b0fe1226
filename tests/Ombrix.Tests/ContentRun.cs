using Engine;

namespace Ombrix.Tests;

/// <summary>
/// Boots the engine headless on a scene built by the test, with a data folder of its own and a content folder
/// that the test fills, or the game's own content.
/// </summary>
sealed class ContentRun : IDisposable
{
    readonly TempFolder data = new();
    readonly TempFolder? ownContent;

    ContentRun(Action build, bool gameContent)
    {
        if (!gameContent)
            ownContent = new TempFolder();
        Scenes.Register("Test", build);
        Host = new HeadlessHost(data.Path, ownContent?.Path ?? GameContent);
        Host.Boot("Test");
    }

    public HeadlessHost Host { get; }
    public string DataFolder => data.Path;

    /// <summary>A run whose content folder starts empty.</summary>
    public static ContentRun Start(Action? build = null) => new(build ?? (() => { }), gameContent: false);

    /// <summary>A run on the content folder that ships with the game.</summary>
    public static ContentRun OnGameContent(Action? build = null) => new(build ?? (() => { }), gameContent: true);

    /// <summary>Writes a content file by resource path.</summary>
    public ContentRun Content(string path, string json)
    {
        var file = Assets.ContentFile(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return this;
    }

    public ContentRun Frames(int n)
    {
        Host.Frames(n);
        return this;
    }

    public List<string> Logged(LogLevel level) => Host.LogEntries.Where(e => e.Level == level).Select(e => e.Message).ToList();

    /// <summary>What <paramref name="action"/> logs at <paramref name="level"/>.</summary>
    public List<string> LoggedDuring(LogLevel level, Action action)
    {
        int before = Host.LogEntries.Count;
        action();
        return Host.LogEntries.Skip(before).Where(e => e.Level == level).Select(e => e.Message).ToList();
    }

    static string GameContent
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Quorvel.slnx")))
                    return Path.Combine(folder.FullName, "content");
            throw new DirectoryNotFoundException("The game's content folder is not above the test folder");
        }
    }

    public void Dispose()
    {
        Host.Quit();
        data.Dispose();
        ownContent?.Dispose();
    }
}
