namespace Ombrix.WindowSystem;

public enum WindowState
{
    /// <summary>Never opened or closed yet.</summary>
    Null = -1,
    Opening = 0,
    Opened = 1,
    Closing = 2,
    Closed = 3,
}
