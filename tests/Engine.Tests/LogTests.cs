namespace Engine.Tests;

public class LogTests
{
    /// <summary>A sink that fails, such as a log file on a full disk, neither stops the writer nor hides a warning.</summary>
    [Fact]
    public void A_warning_that_a_listener_fails_to_take_still_reaches_standard_error() => Isolated.Run(() =>
    {
        var error = new StringWriter();
        var before = Console.Error;
        Action<LogEntry> full = _ => throw new IOException("No space left on device");
        Console.SetError(error);
        Log.AddListener(full);
        try
        {
            Log.Warning("the lots are full");
            Log.Info("a car parked");
        }
        finally
        {
            Log.RemoveListener(full);
            Console.SetError(before);
        }
        Assert.Equal("warning: the lots are full (the log could not take this line: No space left on device)", error.ToString().Trim());
    });
}
