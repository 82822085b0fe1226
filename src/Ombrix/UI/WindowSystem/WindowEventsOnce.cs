using Engine;

namespace Ombrix.WindowSystem;

/// <summary>Callbacks heard once: each slot is emptied when its event fires.</summary>
public sealed class WindowEventsOnce : ICopyable
{
    public Action<WindowEventData>? OnOpen;
    public Action<WindowEventData>? OnOpened;
    public Action<WindowEventData>? OnClose;
    public Action<WindowEventData>? OnClosed;

    /// <summary>A copy starts with no callbacks.</summary>
    public object CopyWith(Func<object?, object?> remap) => new WindowEventsOnce();
}
