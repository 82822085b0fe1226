namespace Desktop.Tests;

/// <summary>The game's analytics file, written as events happen, read while the game runs.</summary>
static class Analytics
{
    /// <summary>Waits until the analytics file in <paramref name="dataFolder"/> holds <paramref name="fragment"/>.</summary>
    public static void WaitFor(string dataFolder, string fragment, TimeSpan timeout, GameProcess process)
    {
        var file = Path.Combine(dataFolder, "analytics.jsonl");
        var deadline = DateTime.UtcNow + timeout;
        while (!(File.Exists(file) && ReadShared(file).Contains(fragment, StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no '{fragment}' in the analytics; standard error: {string.Join(" | ", process.Errors)}");
            Thread.Sleep(200);
        }
    }

    static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
