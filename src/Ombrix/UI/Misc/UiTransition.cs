using Engine;

namespace Ombrix.UI;

/// <summary>
/// The life cycle that windows and views share. An open sorts the canvas, leaves a fresh component's closed pose
/// first, switches the object on, announces itself, animates and announces its end; a close mirrors it and
/// switches the object off afterwards. A transition started against a running one takes over: the animation
/// in charge drops the old one's end, so that end is never announced. Each family supplies its animation, its
/// options, its events and the few rules in which windows and views differ.
/// </summary>
public abstract class UiTransition : SceneComponent
{
    internal TransitionPhase phase = TransitionPhase.Null;

    TransitionTokens tokens = new();

    /// <summary>The object that is switched on to open and, when the family says so, off after closing.</summary>
    private protected abstract SceneObject TransitionObject { get; }

    private protected abstract bool CountsUnscaledTime { get; }
    private protected abstract bool DisablesWhenClosed { get; }
    private protected abstract float DefaultOpenDuration { get; }
    private protected abstract float DefaultCloseDuration { get; }

    /// <summary>Whether an option with this delay waits for it before doing anything.</summary>
    private protected abstract bool Defers(float delay);

    private protected abstract TransitionOption MakeOpenOption(float duration, float delay, bool fireEvent);
    private protected abstract TransitionOption MakeCloseOption(float duration, float delay, bool fireEvent);

    /// <summary>Opens through the family's overridable entry point, so that subclasses that forward see it.</summary>
    private protected abstract void OpenVia(TransitionOption option);
    private protected abstract void CloseVia(TransitionOption option);

    private protected abstract void PoseOpen(Dictionary<object, object>? parameters);
    private protected abstract void PoseClosed(Dictionary<object, object>? parameters);
    private protected abstract void AnimateOpen(float duration, Dictionary<object, object>? parameters, Action finished);
    private protected abstract void AnimateClose(float duration, Dictionary<object, object>? parameters, Action finished);

    /// <summary>Raises one event with the family's own event data, then resolves its pending token.</summary>
    private protected abstract void Announce(TransitionEvent kind, Dictionary<object, object>? parameters);

    private protected virtual void SortBeforeOpen() { }

    private protected virtual void SetPhase(TransitionPhase next) => phase = next;

    public bool IsOpening => phase == TransitionPhase.Opening;
    public bool IsOpened => phase == TransitionPhase.Opened;
    public bool IsClosing => phase == TransitionPhase.Closing;
    public bool IsClosed => phase == TransitionPhase.Closed;

    /// <summary>Closes what is open or opening; opens anything else.</summary>
    public void Reverse()
    {
        if (phase is TransitionPhase.Opening or TransitionPhase.Opened)
            CloseVia(MakeCloseOption(DefaultCloseDuration, 0, true));
        else
            OpenVia(MakeOpenOption(DefaultOpenDuration, 0, true));
    }

    /// <summary>A token that ends when the open begins; already ended while opening or open.</summary>
    public WaitToken WaitOpen() => Pending(ref tokens.open, phase is TransitionPhase.Opening or TransitionPhase.Opened);

    public WaitToken WaitOpened() => Pending(ref tokens.opened, phase == TransitionPhase.Opened);

    public WaitToken WaitClose() => Pending(ref tokens.close, phase is TransitionPhase.Closing or TransitionPhase.Closed);

    public WaitToken WaitClosed() => Pending(ref tokens.closed, phase == TransitionPhase.Closed);

    static WaitToken Pending(ref WaitToken? slot, bool reached) => reached ? WaitToken.CreateHasResulted() : slot ??= new WaitToken();

    private protected ref WaitToken? TokenOf(TransitionEvent kind)
    {
        switch (kind)
        {
            case TransitionEvent.Open:
                return ref tokens.open;
            case TransitionEvent.Opened:
                return ref tokens.opened;
            case TransitionEvent.Close:
                return ref tokens.close;
            default:
                return ref tokens.closed;
        }
    }

    private protected void RunOpen(TransitionOption option)
    {
        if (Defers(option.delay))
        {
            Defer(option, OpenVia);
            return;
        }
        SortBeforeOpen();
        if (phase == TransitionPhase.Null)
            PoseClosed(option.parameters);
        if (phase is TransitionPhase.Opening or TransitionPhase.Opened)
            return;
        var target = TransitionObject;
        SetPhase(TransitionPhase.Opening);
        target.SetActive(true);
        if (option.fireEvent)
            Announce(TransitionEvent.Open, option.parameters);
        void Finish()
        {
            SetPhase(TransitionPhase.Opened);
            if (option.fireEvent)
                Announce(TransitionEvent.Opened, option.parameters);
        }
        if (option.duration > 0 && target.ActiveInHierarchy)
            AnimateOpen(option.duration, option.parameters, Finish);
        else
        {
            PoseOpen(option.parameters);
            Finish();
        }
    }

    private protected void RunClose(TransitionOption option)
    {
        if (Defers(option.delay))
        {
            Defer(option, CloseVia);
            return;
        }
        if (phase == TransitionPhase.Null)
            PoseOpen(option.parameters);
        if (phase is TransitionPhase.Closing or TransitionPhase.Closed)
            return;
        var target = TransitionObject;
        SetPhase(TransitionPhase.Closing);
        if (option.fireEvent)
            Announce(TransitionEvent.Close, option.parameters);
        void Finish()
        {
            SetPhase(TransitionPhase.Closed);
            if (DisablesWhenClosed)
                target.SetActive(false);
            if (option.fireEvent)
                Announce(TransitionEvent.Closed, option.parameters);
        }
        if (option.duration > 0 && target.ActiveInHierarchy)
            AnimateClose(option.duration, option.parameters, Finish);
        else
        {
            PoseClosed(option.parameters);
            Finish();
        }
    }

    /// <summary>Runs the option again without its delay once the delay has passed; a destroyed component lets it go.</summary>
    void Defer(TransitionOption option, Action<TransitionOption> again)
    {
        OmbrixRx.RunActionDelay(() =>
        {
            if (IsDestroyed)
                return;
            var due = option.CloneOption();
            due.delay = 0;
            again(due);
        }, option.delay, CountsUnscaledTime);
    }

    /// <summary>The first action: 0 opens, 1 opens at once, 2 closes, 3 closes at once; it acts only on a fresh component.</summary>
    private protected bool RunFirstAction(int action, bool fireEvent, float delay)
    {
        if (phase != TransitionPhase.Null)
            return true;
        switch (action)
        {
            case 0:
                OpenVia(MakeOpenOption(DefaultOpenDuration, delay, fireEvent));
                return true;
            case 1:
                OpenVia(MakeOpenOption(0, delay, fireEvent));
                return true;
            case 2:
                CloseVia(MakeCloseOption(DefaultCloseDuration, delay, fireEvent));
                return true;
            case 3:
                CloseVia(MakeCloseOption(0, delay, fireEvent));
                return true;
            default:
                return false;
        }
    }
}
