/*
 * Forwards opens and closes to the masked view and copies its status and events onto this one. The
 * first forwarded call adds four listeners to the masked view; after that its events run through
 * Mirror, even when the change was started on the masked view directly.
 */
using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// A view that stands for another: its opens and closes go to the masked view, whose status and events it
/// mirrors from its own first open or close on.
/// </summary>
public sealed class ViewAnimMask : ViewAnim
{
    const string NoAnimation = "A mask has no animation of its own";

    public ViewAnim? m_viewAnimToMask;
    bool initted;

    ViewAnim Masked => m_viewAnimToMask ?? throw new InvalidOperationException($"'{Name}' masks no view");

    protected override SceneObject GetViewObject() => Masked.Object;

    public override void OpenWithOption(OpenOption option)
    {
        // The listeners must be in place before the call is forwarded, or events fired inside it
        // would be missed here.
        MirrorOnce();
        Masked.OpenWithOption(option);
    }

    public override void CloseWithOption(CloseOption option)
    {
        MirrorOnce();
        Masked.CloseWithOption(option);
    }

    void MirrorOnce()
    {
        // A second set of listeners would make the mask fire each event twice.
        if (initted)
            return;
        initted = true;
        var events = Masked.ViewEvent;
        events.OnOpen.Add(data => Mirror(ViewStatus.Opening, data, OnOpen));
        events.OnOpened.Add(data => Mirror(ViewStatus.Opened, data, OnOpened));
        events.OnClose.Add(data => Mirror(ViewStatus.Closing, data, OnClose));
        events.OnClosed.Add(data => Mirror(ViewStatus.Closed, data, OnClosed));
    }

    void Mirror(ViewStatus status, ViewEventData data, Action<ViewEventData> fire)
    {
        // The status changes first, so listeners of the mask that read it see the new one. The
        // data is passed on as received, not rebuilt for the mask.
        SetStatus(status);
        fire(data);
    }

    protected override void ExecuteOpen(float duration, Dictionary<object, object>? parameters, Action onFinished) => throw new NotImplementedException(NoAnimation);
    protected override void ExecuteOpenInstant(Dictionary<object, object>? parameters) => throw new NotImplementedException(NoAnimation);
    protected override void ExecuteClose(float duration, Dictionary<object, object>? parameters, Action onFinished) => throw new NotImplementedException(NoAnimation);
    protected override void ExecuteCloseInstant(Dictionary<object, object>? parameters) => throw new NotImplementedException(NoAnimation);
}
