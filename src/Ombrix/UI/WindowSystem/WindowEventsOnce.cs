namespace Ombrix.WindowSystem;

/// <summary>Callbacks heard once: each slot is emptied when its event fires.</summary>
public sealed class WindowEventsOnce
{
    public Action<WindowEventData>? OnOpen;
    public Action<WindowEventData>? OnOpened;
    public Action<WindowEventData>? OnClose;
    public Action<WindowEventData>? OnClosed;
}
