/*
 * Gives UI views their open and close calls on top of the shared transition life cycle. The public
 * forms only build an option and pass it to OpenWithOption or CloseWithOption, which hand it to
 * the base class. The base calls back through the overrides at the end: to sort the canvas, to
 * pose or animate by the subclass's Execute methods, and to announce events. Listeners hear these
 * through ViewEvent, or once through ViewActionOnce. Settings are plain fields read when they are
 * needed, so a template can set them after the view is created.
 */
using Engine;
using Ombrix.UI;
using Ombrix.ViewAnimSystem.Core;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// A piece of UI that opens and closes with an animation of its own, supplied by the subclass. It shares the
/// windows' life cycle with these differences: no previous status, 0.5 s defaults, any delay but 0 defers,
/// the first action of kind Start runs before the first frame, the instant forms say Instant, and views stack
/// among views only.
/// </summary>
public abstract class ViewAnim : UiTransition
{
    static readonly CanvasSorting sorting = new();

    /// <summary>
    /// Used by the open forms that don't name a duration; a duration given in a call applies to
    /// that call only.
    /// </summary>
    public float m_openDuration = OpenOption.DefaultDuration;
    public float m_closeDuration = CloseOption.DefaultDuration;
    public bool m_disableWhenClosed = true;
    public bool m_ignoreTimeScale = true;
    public ViewSortingConfig sortingConfig = new();
    /// <summary>
    /// Checked at creation, first enable and start; only the moment it names can trigger it.
    /// </summary>
    public FirstAction m_firstAction = new();

    /// <summary>
    /// Kept apart from the canvas itself, so that a view without one isn't searched again at every
    /// open.
    /// </summary>
    bool isTryGetCanvas;
    Canvas? canvasOfThis;

    public ViewEvent ViewEvent { get; } = new();
    /// <summary>
    /// Its callbacks are fields, not properties, because firing takes them by reference in order to
    /// clear them.
    /// </summary>
    public ViewAction ViewActionOnce { get; } = new();
    public float OpenDuration => m_openDuration;
    public float CloseDuration => m_closeDuration;
    public bool ignoreTimeScale => m_ignoreTimeScale;

    /// <summary>Every view's sorting registries, shared for the whole run.</summary>
    public static CanvasSorting Sorting => sorting;

    /// <summary>
    /// A plain cast, so ViewStatus and TransitionPhase must keep the same numbers for the same
    /// states; SetStatus relies on this in the other direction.
    /// </summary>
    public ViewStatus GetViewStatus() => (ViewStatus)phase;

    /// <summary>
    /// A subclass that overrides this, OnEnable or OnStart must call the base method, or a first
    /// action set for that moment doesn't run.
    /// </summary>
    protected override void OnCreate() => FirstActionAt(FirstAction.WhenType.Awake);

    protected override void OnEnable() => FirstActionAt(FirstAction.WhenType.OnFirstEnable);

    protected override void OnStart() => FirstActionAt(FirstAction.WhenType.Start);

    void FirstActionAt(FirstAction.WhenType moment)
    {
        // The action goes to the base class as a bare number, so renumbering ActionType would
        // change what runs without a compile error.
        if (m_firstAction.m_when == moment)
            RunFirstAction((int)m_firstAction.m_actionType, m_firstAction.m_fireEvent, m_firstAction.m_delay);
    }

    /// <summary>
    /// The subclass reports the end of its animation through onFinished, which comes from the base
    /// class; the instant forms have no such callback and must leave the view in its final pose
    /// when they return.
    /// </summary>
    protected abstract void ExecuteOpen(float duration, Dictionary<object, object>? parameters, Action onFinished);
    protected abstract void ExecuteOpenInstant(Dictionary<object, object>? parameters);
    protected abstract void ExecuteClose(float duration, Dictionary<object, object>? parameters, Action onFinished);
    protected abstract void ExecuteCloseInstant(Dictionary<object, object>? parameters);

    /// <summary>The object that is switched on and off; by default the view's own.</summary>
    protected virtual SceneObject GetViewObject() => Object;

    /// <summary>
    /// The open forms below and the base class's own opens, by way of OpenVia, all pass through
    /// here, so an override sees them all. CloseWithOption plays the same part for closing.
    /// </summary>
    public virtual void OpenWithOption(OpenOption option) => RunOpen(option);

    public virtual void CloseWithOption(CloseOption option) => RunClose(option);

    /// <summary>
    /// A new option on each call, so a caller may change it without affecting later opens.
    /// </summary>
    public OpenOption GetDefaultOpenOption() => new(m_openDuration, 0, true);
    public CloseOption GetDefaultCloseOption() => new(m_closeDuration, 0, true);

    public void Open() => OpenWithOption(GetDefaultOpenOption());
    public void Open(float duration, float delay, bool fireEvent) => OpenWithOption(new(duration, delay, fireEvent));
    /// <summary>
    /// Wraps the pair in a new one-entry dictionary, which reaches both the animation and the event
    /// data.
    /// </summary>
    public void OpenWithParameter(object key, object value) => OpenWithParameters(new() { [key] = value });
    public void OpenWithParameters(Dictionary<object, object>? parameters) => OpenWithOption(new(m_openDuration, 0, true) { parameters = parameters });
    public void OpenSilent() => OpenWithOption(new(m_openDuration, 0, false));
    /// <summary>
    /// Zero duration is what makes a form instant; it still goes through the option path and fires
    /// events.
    /// </summary>
    public void OpenInstant() => OpenWithOption(new(0, 0, true));
    public void OpenInstantSilent() => OpenWithOption(new(0, 0, false));
    public void OpenDelay(float delay) => OpenWithOption(new(m_openDuration, delay, true));
    public void OpenDelaySilent(float delay) => OpenWithOption(new(m_openDuration, delay, false));
    /// <summary>
    /// The delay still applies; only the animation is left out.
    /// </summary>
    public void OpenInstantDelay(float delay) => OpenWithOption(new(0, delay, true));
    public void OpenInstantDelaySilent(float delay) => OpenWithOption(new(0, delay, false));
    public void OpenInDuration(float duration) => OpenWithOption(new(duration, 0, true));
    public void OpenInDurationSilent(float duration) => OpenWithOption(new(duration, 0, false));

    public void Close() => CloseWithOption(GetDefaultCloseOption());
    public void Close(float duration, float delay, bool fireEvent) => CloseWithOption(new(duration, delay, fireEvent));
    public void CloseWithParameter(object key, object value) => CloseWithParameters(new() { [key] = value });
    public void CloseWithParameters(Dictionary<object, object>? parameters) => CloseWithOption(new(m_closeDuration, 0, true) { parameters = parameters });
    public void CloseSilent() => CloseWithOption(new(m_closeDuration, 0, false));
    public void CloseInstant() => CloseWithOption(new(0, 0, true));
    public void CloseInstantSilent() => CloseWithOption(new(0, 0, false));
    /// <summary>
    /// Waits first, then closes in the view's own time: CloseDelay(2) with m_closeDuration 0.35
    /// ends after about 2.35 s.
    /// </summary>
    public void CloseDelay(float delay) => CloseWithOption(new(m_closeDuration, delay, true));
    public void CloseDelaySilent(float delay) => CloseWithOption(new(m_closeDuration, delay, false));
    public void CloseInstantDelay(float delay) => CloseWithOption(new(0, delay, true));
    public void CloseInstantDelaySilent(float delay) => CloseWithOption(new(0, delay, false));
    /// <summary>
    /// Starts closing at once and stretches the close itself: CloseInDuration(2) fades over the
    /// full 2 s. ToastSingle and ToastFlyUp use this as their display time.
    /// </summary>
    public void CloseInDuration(float duration) => CloseWithOption(new(duration, 0, true));
    public void CloseInDurationSilent(float duration) => CloseWithOption(new(duration, 0, false));

    /// <summary>
    /// The four On methods differ only in the event they name. Each passes the lasting listeners,
    /// the once-only callback and the token of its own kind, and these three must belong to the
    /// same event.
    /// </summary>
    protected void OnOpen(ViewEventData eventData)
        => TransitionEvents.Fire(ViewEvent.OnOpen, ref ViewActionOnce.OnOpen, ref TokenOf(TransitionEvent.Open), eventData, heardWhenSetByListeners: true);

    protected void OnOpened(ViewEventData eventData)
        => TransitionEvents.Fire(ViewEvent.OnOpened, ref ViewActionOnce.OnOpened, ref TokenOf(TransitionEvent.Opened), eventData, heardWhenSetByListeners: true);

    protected void OnClose(ViewEventData eventData)
        => TransitionEvents.Fire(ViewEvent.OnClose, ref ViewActionOnce.OnClose, ref TokenOf(TransitionEvent.Close), eventData, heardWhenSetByListeners: true);

    protected void OnClosed(ViewEventData eventData)
        => TransitionEvents.Fire(ViewEvent.OnClosed, ref ViewActionOnce.OnClosed, ref TokenOf(TransitionEvent.Closed), eventData, heardWhenSetByListeners: true);

    private protected override void Announce(TransitionEvent kind, Dictionary<object, object>? parameters)
    {
        // One data object serves both the lasting and the once-only listeners, and carries the
        // parameters given to the open or close.
        var data = new ViewEventData(this, parameters);
        switch (kind)
        {
            case TransitionEvent.Open:
                OnOpen(data);
                break;
            case TransitionEvent.Opened:
                OnOpened(data);
                break;
            case TransitionEvent.Close:
                OnClose(data);
                break;
            // Stands for Closed; a kind added to TransitionEvent without a case of its own would
            // be announced as closed.
            default:
                OnClosed(data);
                break;
        }
    }

    /// <summary>The view's own canvas, looked up once, goes on top of the open views of its layer.</summary>
    private protected override void SortBeforeOpen()
    {
        if (!sortingConfig.UseViewSorting)
            return;
        if (!isTryGetCanvas)
        {
            canvasOfThis = Object.GetComponent<Canvas>();
            isTryGetCanvas = true;
        }
        // A view without its own canvas is drawn within a parent's, so there is no order to set.
        if (canvasOfThis == null)
            return;
        // The start order is looked up by a callback, which yields null when there is no sorting
        // database.
        sorting.BringToTop(canvasOfThis, sortingConfig.ViewSortingLayerId, layer => ViewSortingDatabase.Instance?.GetStartOrderInLayer(layer));
    }

    /// <summary>Sets the status directly, for views that mirror another.</summary>
    private protected void SetStatus(ViewStatus status) => phase = (TransitionPhase)status;

    private protected override SceneObject TransitionObject => GetViewObject();
    private protected override bool CountsUnscaledTime => m_ignoreTimeScale;
    private protected override bool DisablesWhenClosed => m_disableWhenClosed;
    private protected override float DefaultOpenDuration => m_openDuration;
    private protected override float DefaultCloseDuration => m_closeDuration;
    /// <summary>
    /// A negative delay such as -1 counts as deferred too; only exactly 0 runs in the same call.
    /// </summary>
    private protected override bool Defers(float delay) => delay != 0;
    /// <summary>
    /// Must make an OpenOption, as OpenVia casts back to that type and would throw on another;
    /// MakeCloseOption and CloseVia are tied in the same way.
    /// </summary>
    private protected override TransitionOption MakeOpenOption(float duration, float delay, bool fireEvent) => new OpenOption(duration, delay, fireEvent);
    private protected override TransitionOption MakeCloseOption(float duration, float delay, bool fireEvent) => new CloseOption(duration, delay, fireEvent);
    private protected override void OpenVia(TransitionOption option) => OpenWithOption((OpenOption)option);
    private protected override void CloseVia(TransitionOption option) => CloseWithOption((CloseOption)option);
    /// <summary>
    /// These four translate the base class's steps into the subclass's Execute methods: a pose goes
    /// to the instant form, an animation to the timed one with its finish callback.
    /// </summary>
    private protected override void PoseOpen(Dictionary<object, object>? parameters) => ExecuteOpenInstant(parameters);
    private protected override void PoseClosed(Dictionary<object, object>? parameters) => ExecuteCloseInstant(parameters);
    private protected override void AnimateOpen(float duration, Dictionary<object, object>? parameters, Action finished) => ExecuteOpen(duration, parameters, finished);
    private protected override void AnimateClose(float duration, Dictionary<object, object>? parameters, Action finished) => ExecuteClose(duration, parameters, finished);
}
