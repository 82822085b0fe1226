namespace OrvaneSDK;

/// <summary>The kinds of line the layer's log function writes.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
