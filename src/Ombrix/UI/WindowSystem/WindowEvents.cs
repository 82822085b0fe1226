using Engine;

namespace Ombrix.WindowSystem;

/// <summary>The four bound events of a window.</summary>
[Serializable]
public sealed class WindowEvents
{
    public EventList<WindowEventData> OnOpen { get; } = new();
    public EventList<WindowEventData> OnOpened { get; } = new();
    public EventList<WindowEventData> OnClose { get; } = new();
    public EventList<WindowEventData> OnClosed { get; } = new();
}
