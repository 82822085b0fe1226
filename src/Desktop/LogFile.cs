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
        var path = Path.Combine(folder, FileName);
        var keptAs = DamagedFile.ClearTheWay(path);
        string? fault = null;
        try
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = StreamWriter.Null;
            fault = e.Message;
        }
        Log.AddListener(Write);
        if (keptAs != null)
            Log.Warning(DamagedFile.Report(path, keptAs, "this run's log starts afresh"));
        if (fault != null)
            Log.Warning($"{path}: this run's log cannot be written ({fault}); warnings and errors still go to standard error");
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
