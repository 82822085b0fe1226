using Engine;

namespace Ombrix.WindowSystem;

/// <summary>The four bound events of a window; a copied window keeps the bound listeners and none added by code.</summary>
[Serializable]
public sealed class WindowEvents : ICopyable
{
    EventList<WindowEventData> onOpen = new();
    EventList<WindowEventData> onOpened = new();
    EventList<WindowEventData> onClose = new();
    EventList<WindowEventData> onClosed = new();

    public EventList<WindowEventData> OnOpen => onOpen;
    public EventList<WindowEventData> OnOpened => onOpened;
    public EventList<WindowEventData> OnClose => onClose;
    public EventList<WindowEventData> OnClosed => onClosed;

    public object CopyWith(Func<object?, object?> remap) => new WindowEvents
    {
        onOpen = (EventList<WindowEventData>)onOpen.CopyWith(remap),
        onOpened = (EventList<WindowEventData>)onOpened.CopyWith(remap),
        onClose = (EventList<WindowEventData>)onClose.CopyWith(remap),
        onClosed = (EventList<WindowEventData>)onClosed.CopyWith(remap),
    };
}
