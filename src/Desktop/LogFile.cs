using System.Text;
using Engine;

namespace Desktop;

/// <summary>
/// Writes this run's log to <c>game.log</c> in the data folder; warnings and errors also go to standard error.
/// The file failing (a full disk, a folder taken away) never stops the game nor keeps a line from standard
/// error: standard error says once why the file misses lines, and the file says so too once it can be written again.
/// </summary>
sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    readonly string path;
    readonly FileStream? file;
    readonly object gate = new();
    int linesMissed;

    public LogFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        var keptAs = DamagedFile.ClearTheWay(path);
        string? fault = null;
        try
        {
            // Unbuffered, so that a line either reaches the file in its write or fails there, and nothing is left
            // in a buffer to fail again when the file is closed.
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
        if (entry.Level >= LogLevel.Warning)
            ToStandardError(entry.Exception == null ? entry.ToString() : $"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {entry}\n");
        lock (gate)
            ToFile(line);
    }

    /// <summary>Writes one line; the first line lost in a row of failures says why on standard error.</summary>
    void ToFile(byte[] line)
    {
        if (file == null)
            return;
        try
        {
            if (linesMissed > 0)
            {
                file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} warning: {linesMissed} lines of this log could not be written here\n"));
                linesMissed = 0;
            }
            file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (linesMissed++ == 0)
                ToStandardError($"warning: {path} cannot be written ({e.Message}); it misses lines until it can, and warnings and errors still go to standard error");
        }
    }

    static void ToStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nobody is reading standard error any more; the file still has the line.
        }
    }

    public void Dispose()
    {
        Log.RemoveListener(Write);
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
                // Every line was written or counted as missed when it came; closing has nothing left to lose.
            }
        }
    }
}
