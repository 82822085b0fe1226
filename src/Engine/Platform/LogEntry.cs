namespace Engine;

/// <summary>One line of the log, with the scene object it concerns when there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, string? Context)
{
    public override string ToString()
    {
        var level = Level switch
        {
            LogLevel.Info => "info",
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "exception",
        };
        var context = Context == null ? "" : $" [{Context}]";
        return Exception == null ? $"{level}: {Message}{context}" : $"{level}: {Message}{context}\n{Exception}";
    }
}
