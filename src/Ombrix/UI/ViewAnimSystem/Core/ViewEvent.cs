using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>The four bound events of a view.</summary>
[Serializable]
public sealed class ViewEvent
{
    public EventList<ViewEventData> OnOpen { get; } = new();
    public EventList<ViewEventData> OnOpened { get; } = new();
    public EventList<ViewEventData> OnClose { get; } = new();
    public EventList<ViewEventData> OnClosed { get; } = new();
}
