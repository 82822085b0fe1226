namespace Engine;

/// <summary>
/// The engine's log. Any thread may write; listeners are called on the writing thread. A warning or an error
/// that a listener fails to take goes to standard error instead.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static Action<LogEntry>[] listeners = [];

    public static void Info(string message, SceneObject? context = null) => Write(LogLevel.Info, message, null, context);
    public static void Warning(string message, SceneObject? context = null) => Write(LogLevel.Warning, message, null, context);
    public static void Error(string message, SceneObject? context = null) => Write(LogLevel.Error, message, null, context);
    public static void Exception(Exception exception, SceneObject? context = null) => Write(LogLevel.Exception, exception.Message, exception, context);

    public static void AddListener(Action<LogEntry> listener)
    {
        lock (gate)
            listeners = [.. listeners, listener];
    }

    public static void RemoveListener(Action<LogEntry> listener)
    {
        lock (gate)
            listeners = listeners.Where(l => l != listener).ToArray();
    }

    static void Write(LogLevel level, string message, Exception? exception, SceneObject? context)
    {
        var entry = new LogEntry(level, message, exception, context?.Name);
        foreach (var listener in Volatile.Read(ref listeners))
        {
            try
            {
                listener(entry);
            }
            catch (Exception fault)
            {
                ListenerFailed(entry, fault);
            }
        }
    }

    /// <summary>A failing sink must not take the game down with it, nor keep a warning or an error from being seen.</summary>
    static void ListenerFailed(LogEntry entry, Exception fault)
    {
        if (entry.Level < LogLevel.Warning)
            return;
        try
        {
            Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message} (the log could not take this line: {fault.Message})");
        }
        catch (IOException)
        {
            // Standard error is gone too; there is nowhere left to say it.
        }
    }
}
