using Engine;

namespace Desktop;

/// <summary>Writes this run's log to <c>game.log</c> in the data folder; warnings and errors also go to standard error.</summary>
sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    readonly StreamWriter writer;
    readonly object gate = new();

    public LogFile(string folder)
    {
        writer = new StreamWriter(Path.Combine(folder, FileName), append: false) { AutoFlush = true };
        Log.AddListener(Write);
    }

    void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry}";
        lock (gate)
            writer.WriteLine(line);
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry.Exception == null ? entry.ToString() : $"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }

    public void Dispose()
    {
        Log.RemoveListener(Write);
        lock (gate)
            writer.Dispose();
    }
}
