namespace Ombrix.ViewAnimSystem;

/// <summary>Callbacks heard once: each is cleared when its event fires.</summary>
public sealed class ViewAction
{
    public Action<ViewEventData>? OnOpen;
    public Action<ViewEventData>? OnOpened;
    public Action<ViewEventData>? OnClose;
    public Action<ViewEventData>? OnClosed;
}
