using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Callbacks heard once: each is cleared when its event fires.</summary>
public sealed class ViewAction : ICopyable
{
    public Action<ViewEventData>? OnOpen;
    public Action<ViewEventData>? OnOpened;
    public Action<ViewEventData>? OnClose;
    public Action<ViewEventData>? OnClosed;

    /// <summary>A copy starts with no callbacks.</summary>
    public object CopyWith(Func<object?, object?> remap) => new ViewAction();
}
