using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>The four bound events of a view; a copied view keeps the bound listeners and none added by code.</summary>
[Serializable]
public sealed class ViewEvent : ICopyable
{
    EventList<ViewEventData> onOpen = new();
    EventList<ViewEventData> onOpened = new();
    EventList<ViewEventData> onClose = new();
    EventList<ViewEventData> onClosed = new();

    public EventList<ViewEventData> OnOpen => onOpen;
    public EventList<ViewEventData> OnOpened => onOpened;
    public EventList<ViewEventData> OnClose => onClose;
    public EventList<ViewEventData> OnClosed => onClosed;

    public object CopyWith(Func<object?, object?> remap) => new ViewEvent
    {
        onOpen = (EventList<ViewEventData>)onOpen.CopyWith(remap),
        onOpened = (EventList<ViewEventData>)onOpened.CopyWith(remap),
        onClose = (EventList<ViewEventData>)onClose.CopyWith(remap),
        onClosed = (EventList<ViewEventData>)onClosed.CopyWith(remap),
    };
}
