/*
 * Runs a window's opens and closes on the shared UiTransition base. The short forms build an
 * option for OpenWithOption or CloseWithOption, which pass it to RunOpen or RunClose. The private
 * protected overrides give the base its settings, typed options, sorting, animation and events.
 * The state is the inherited phase, written here only by SetPhase. A first action can start a run
 * on creation, on enabling or a frame after enabling.
 */
using System.Collections;
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>
/// A piece of UI that opens and closes as a whole, through an exchangeable <see cref="WindowAnim"/>. Every
/// open and close goes through <see cref="OpenWithOption"/> or <see cref="CloseWithOption"/>; the short forms
/// only build the option. A window remembers the state that its latest change left behind.
/// </summary>
public class Window : UiTransition
{
    /// <summary>
    /// Static, so that windows are ordered against each other and not each on its own.
    /// </summary>
    static readonly CanvasSorting sorting = new();

    public float openDuration = OpenOption.DefaultDuration;
    public float closeDuration = CloseOption.DefaultDuration;
    public bool ignoreTimeScale = true;
    /// <summary>
    /// Not public: only this class and its subclasses can change it, while other code reads
    /// DisableWhenClosed.
    /// </summary>
    protected bool disableWhenClosed = true;
    public WindowAnim? windowAnim;
    public WindowSortingConfig sortingConfig = new();
    public FirstAction firstAction = new();

    /// <summary>
    /// Marks the lookup as done even when it found nothing, so a window without a canvas does not
    /// search again at each open.
    /// </summary>
    bool isTryGetCanvas;
    Canvas? canvasOfThis;

    public float OpenDuration { get => openDuration; set => openDuration = value; }
    public float CloseDuration { get => closeDuration; set => closeDuration = value; }
    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }
    public bool DisableWhenClosed => disableWhenClosed;
    public WindowAnim? WindowAnim => windowAnim;
    public FirstAction FirstAction => firstAction;
    public WindowEvents WindowEvents { get; } = new();
    public WindowEventsOnce WindowEventsOnce { get; } = new();
    /// <summary>
    /// A plain cast, so the numeric values of WindowState and TransitionPhase must stay matched.
    /// </summary>
    public WindowState WindowState => (WindowState)phase;
    public WindowState PreWindowState { get; private protected set; } = WindowState.Null;

    /// <summary>Every window's sorting registries, shared for the whole run.</summary>
    public static CanvasSorting Sorting => sorting;

    /// <summary>The mode that window sorting files <paramref name="canvas"/> under.</summary>
    public static CanvasMode GetCanvasRenderMode(Canvas canvas) => CanvasSorting.GetCanvasRenderMode(canvas);

    protected override void OnCreate()
    {
        if (firstAction.when == FirstAction.WhenType.Awake)
            ExecuteFirstAction();
    }

    protected override void OnEnable()
    {
        if (firstAction.when == FirstAction.WhenType.FirstEnable)
            ExecuteFirstAction();
        // Started whatever the setting is; the routine reads firstAction.when only after its wait,
        // so a change to Start made just after enabling still counts.
        StartRoutine(FirstActionAtStart());
    }

    IEnumerator FirstActionAtStart()
    {
        // The Start moment is therefore a frame after enabling, not the OnStart call.
        yield return null;
        if (firstAction.when == FirstAction.WhenType.Start)
            ExecuteFirstAction();
    }

    void ExecuteFirstAction()
    {
        // The action goes to the base as its number, for example 2 for Close. A false result is
        // logged as an action without code, so a new ActionType must be handled there too.
        if (!RunFirstAction((int)firstAction.actionType, firstAction.fireEvent, firstAction.delay))
            Log.Error("Not code for FirstAction.ActionType: " + firstAction.actionType);
    }

    /// <summary>The object that is switched on and off; a plain window's own.</summary>
    protected virtual SceneObject GetWindowObject() => Object;

    /// <summary>
    /// The short forms and OpenVia both end here, so a subclass that overrides this method catches
    /// both.
    /// </summary>
    public virtual void OpenWithOption(OpenOption option) => RunOpen(option);

    public virtual void CloseWithOption(CloseOption option) => RunClose(option);

    /// <summary>
    /// Reads openDuration at the call, so a later change to it affects only options built
    /// afterwards.
    /// </summary>
    public OpenOption CreateDefaultOpenOption() => new(openDuration, 0, true);
    public CloseOption CreateDefaultCloseOption() => new(closeDuration, 0, true);

    public void Open() => OpenWithOption(CreateDefaultOpenOption());
    public void Open(float duration, float delay, bool fireEvent) => OpenWithOption(new(duration, delay, fireEvent));
    public void OpenWithDelay(float delay) => OpenDelay(delay);
    /// <summary>
    /// The pair becomes a new dictionary with one entry; a null key throws.
    /// </summary>
    public void OpenWithParameter(object key, object value) => OpenWithParameters(new() { [key] = value });
    public void OpenWithParameters(Dictionary<object, object>? parameters) => OpenWithOption(new(openDuration, 0, true) { parameters = parameters });
    public void OpenSilent() => OpenWithOption(new(openDuration, 0, false));
    public void OpenImmediate() => OpenWithOption(new(0, 0, true));
    public void OpenImmediateSilent() => OpenWithOption(new(0, 0, false));
    public void OpenDelay(float delay) => OpenWithOption(new(openDuration, delay, true));
    public void OpenDelaySilent(float delay) => OpenWithOption(new(openDuration, delay, false));
    /// <summary>
    /// Immediate refers to the duration, not the start: OpenImmediateDelay(2) builds duration 0
    /// with delay 2, and Defers answers true for that delay.
    /// </summary>
    public void OpenImmediateDelay(float delay) => OpenWithOption(new(0, delay, true));
    public void OpenImmediateDelaySilent(float delay) => OpenWithOption(new(0, delay, false));
    public void OpenInDuration(float duration) => OpenWithOption(new(duration, 0, true));
    public void OpenInDurationSilent(float duration) => OpenWithOption(new(duration, 0, false));

    public void Close() => CloseWithOption(CreateDefaultCloseOption());
    public void Close(float duration, float delay, bool fireEvent) => CloseWithOption(new(duration, delay, fireEvent));
    public void CloseWithParameter(object key, object value) => CloseWithParameters(new() { [key] = value });
    public void CloseWithParameters(Dictionary<object, object>? parameters) => CloseWithOption(new(closeDuration, 0, true) { parameters = parameters });
    public void CloseSilent() => CloseWithOption(new(closeDuration, 0, false));
    public void CloseImmediate() => CloseWithOption(new(0, 0, true));
    /// <summary>
    /// Duration 0 and no events, but still by way of CloseWithOption, so overrides of it apply.
    /// </summary>
    public void CloseImmediateSilent() => CloseWithOption(new(0, 0, false));
    public void CloseDelay(float delay) => CloseWithOption(new(closeDuration, delay, true));
    public void CloseDelaySilent(float delay) => CloseWithOption(new(closeDuration, delay, false));
    public void CloseImmediateDelay(float delay) => CloseWithOption(new(0, delay, true));
    public void CloseImmediateDelaySilent(float delay) => CloseWithOption(new(0, delay, false));
    public void CloseInDuration(float duration) => CloseWithOption(new(duration, 0, true));
    public void CloseInDurationSilent(float duration) => CloseWithOption(new(duration, 0, false));

    /// <summary>
    /// The once listeners and the wait token are passed by ref, which lets Fire replace what those
    /// fields hold.
    /// </summary>
    protected void FireEvent_OnOpen(WindowEventData eventData)
        => TransitionEvents.Fire(WindowEvents.OnOpen, ref WindowEventsOnce.OnOpen, ref TokenOf(TransitionEvent.Open), eventData, heardWhenSetByListeners: false);

    protected void FireEvent_OnOpened(WindowEventData eventData)
        => TransitionEvents.Fire(WindowEvents.OnOpened, ref WindowEventsOnce.OnOpened, ref TokenOf(TransitionEvent.Opened), eventData, heardWhenSetByListeners: false);

    protected void FireEvent_OnClose(WindowEventData eventData)
        => TransitionEvents.Fire(WindowEvents.OnClose, ref WindowEventsOnce.OnClose, ref TokenOf(TransitionEvent.Close), eventData, heardWhenSetByListeners: false);

    protected void FireEvent_OnClosed(WindowEventData eventData)
        => TransitionEvents.Fire(WindowEvents.OnClosed, ref WindowEventsOnce.OnClosed, ref TokenOf(TransitionEvent.Closed), eventData, heardWhenSetByListeners: false);

    /// <summary>
    /// Builds one data object per event, which its listeners share. Any kind other than the three
    /// named ones is announced as Closed, so a new TransitionEvent value needs its own case.
    /// </summary>
    private protected override void Announce(TransitionEvent kind, Dictionary<object, object>? parameters)
    {
        var data = new WindowEventData(this, parameters);
        switch (kind)
        {
            case TransitionEvent.Open:
                FireEvent_OnOpen(data);
                break;
            case TransitionEvent.Opened:
                FireEvent_OnOpened(data);
                break;
            case TransitionEvent.Close:
                FireEvent_OnClose(data);
                break;
            default:
                FireEvent_OnClosed(data);
                break;
        }
    }

    private protected override void SetPhase(TransitionPhase next)
    {
        // The old state must be saved before phase changes, because WindowState reads phase.
        // Setting the same phase twice leaves PreWindowState equal to WindowState.
        PreWindowState = WindowState;
        phase = next;
    }

    /// <summary>The window's own canvas, looked up once, goes on top of the open windows of its layer.</summary>
    private protected override void SortBeforeOpen()
    {
        if (!sortingConfig.UseWindowSorting)
            return;
        if (!isTryGetCanvas)
        {
            canvasOfThis = Object.GetComponent<Canvas>();
            isTryGetCanvas = true;
        }
        // Without a canvas on the window's own object the open goes on unsorted.
        if (canvasOfThis == null)
            return;
        // The layer's start order is asked for through a callback, which gives null when no
        // sorting database could be loaded.
        sorting.BringToTop(canvasOfThis, sortingConfig.WindowSortingLayerId, layer => WindowSortingDatabase.Instance?.GetStartOrderInLayer(layer));
    }

    /// <summary>
    /// Goes through the virtual method, so a subclass can have another object switched on and off.
    /// </summary>
    private protected override SceneObject TransitionObject => GetWindowObject();
    private protected override bool CountsUnscaledTime => ignoreTimeScale;
    private protected override bool DisablesWhenClosed => disableWhenClosed;
    private protected override float DefaultOpenDuration => openDuration;
    private protected override float DefaultCloseDuration => closeDuration;
    /// <summary>
    /// Zero and negative delays count as no delay.
    /// </summary>
    private protected override bool Defers(float delay) => delay > 0;
    private protected override TransitionOption MakeOpenOption(float duration, float delay, bool fireEvent) => new OpenOption(duration, delay, fireEvent);
    private protected override TransitionOption MakeCloseOption(float duration, float delay, bool fireEvent) => new CloseOption(duration, delay, fireEvent);
    /// <summary>
    /// The cast relies on options made by MakeOpenOption or OpenOption.CloneOption; another kind of
    /// TransitionOption would throw.
    /// </summary>
    private protected override void OpenVia(TransitionOption option) => OpenWithOption((OpenOption)option);
    private protected override void CloseVia(TransitionOption option) => CloseWithOption((CloseOption)option);
    /// <summary>
    /// A window without a WindowAnim keeps the look it has.
    /// </summary>
    private protected override void PoseOpen(Dictionary<object, object>? parameters) => windowAnim?.OpenImmediate(this, parameters);
    private protected override void PoseClosed(Dictionary<object, object>? parameters) => windowAnim?.CloseImmediate(this, parameters);

    private protected override void AnimateOpen(float duration, Dictionary<object, object>? parameters, Action finished)
    {
        // Without a WindowAnim the end is reported inside this call and the duration is ignored:
        // an open of 0.35 finishes at once. Otherwise the callback goes to the WindowAnim, and the
        // end comes only when it is called.
        if (windowAnim == null)
            finished();
        else
            windowAnim.Open(this, duration, ignoreTimeScale, parameters, finished);
    }

    private protected override void AnimateClose(float duration, Dictionary<object, object>? parameters, Action finished)
    {
        // Same rule as for opening: no WindowAnim means the close ends within the call.
        if (windowAnim == null)
            finished();
        else
            windowAnim.Close(this, duration, ignoreTimeScale, parameters, finished);
    }
}
