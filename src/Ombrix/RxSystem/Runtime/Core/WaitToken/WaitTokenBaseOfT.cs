/*
 * Keeps a token's callbacks, typed task and children in a TokenListeners struct guarded by
 * objectLock, and adds time-outs and a single parent for each child. Registering on an unfinished
 * token records the request, while on a finished one it acts at once, outside the lock. When the
 * token ends, WaitTokenCore calls AfterFinish for callbacks and tasks, then serves the children.
 * Outcomes flow from parent to child only, so cancelling a child leaves its parent untouched.
 */
using System.Collections;
using Engine;

/// <summary>The callbacks, children and waits of a token, typed by the concrete token.</summary>
public abstract class WaitTokenBase<TWaitToken> : WaitTokenBase where TWaitToken : WaitTokenBase<TWaitToken>, new()
{
    TokenListeners<TWaitToken> listeners;
    /// <summary>
    /// Set once under this token's own lock and not cleared on finishing, so a child cannot move to
    /// another parent.
    /// </summary>
    TWaitToken? parent;

    TWaitToken Self => (TWaitToken)this;

    public static TWaitToken CreateCanceled()
    {
        var token = new TWaitToken();
        token.Cancel();
        return token;
    }

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage, Exception? rawException)
    {
        var token = new TWaitToken();
        token.SetFault(errorCode, errorMessage, rawException);
        return token;
    }

    public static TWaitToken CreateFaulted(Exception? rawException) => CreateFaulted(null, null, rawException);

    public static TWaitToken CreateFaulted(long? errorCode) => CreateFaulted(errorCode, null, null);

    public static TWaitToken CreateFaulted(string? errorMessage) => CreateFaulted(null, errorMessage, null);

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage) => CreateFaulted(errorCode, errorMessage, null);

    /// <summary>Runs <paramref name="action"/> on the main thread once the token has finished, or now if it has.</summary>
    public TWaitToken OnFinish(Action<TWaitToken> action)
    {
        // The finishing flag is set under this same lock, so an action is either listed before the
        // end or run below. The list must not grow afterwards, because it is then walked without
        // the lock.
        lock (objectLock)
        {
            if (!IsFinished)
            {
                listeners.AddCallback(action);
                return Self;
            }
        }
        InvokeActionInMainThread(action);
        return Self;
    }

    /// <summary>Runs <paramref name="action"/> once: when the token finishes or when the time-out passes, whichever a frame sees first.</summary>
    public TWaitToken OnFinishTimeOut(Action<TWaitToken> action, float timeOut, bool useUnscaledTime)
    {
        // Only a shortcut: if the token finishes just after this test, the routine notices and
        // still runs the action.
        if (IsFinished)
        {
            InvokeActionInMainThread(action);
            return Self;
        }
        var routine = TimeOutRoutine(action, timeOut, useUnscaledTime);
        if (OmbrixRx.IsMainThread)
            OmbrixRx.RunCoroutine(routine);
        else
            OmbrixRx.RunCoroutineAsync(routine);
        return Self;
    }

    public TWaitToken OnFinishTimeOutScaledTime(Action<TWaitToken> action, float timeOut) => OnFinishTimeOut(action, timeOut, false);

    public TWaitToken OnFinishTimeOutUnscaledTime(Action<TWaitToken> action, float timeOut) => OnFinishTimeOut(action, timeOut, true);

    IEnumerator TimeOutRoutine(Action<TWaitToken> action, float timeOut, bool useUnscaledTime)
    {
        // An iterator body starts when first advanced, so time counts from the routine's start,
        // not from the call that requested it.
        float start = useUnscaledTime ? Clock.UnscaledTime : Clock.Time;
        yield return null;
        // The limit itself still waits: with start 10 and time-out 2, a frame at 12 continues and
        // the next later one runs the action. A time-out does not finish the token, so the action
        // may receive it unfinished.
        while (!IsFinished && (useUnscaledTime ? Clock.UnscaledTime : Clock.Time) - start <= timeOut)
            yield return null;
        InvokeActionInMainThread(action);
    }

    public Task<TWaitToken> WaitTask()
    {
        lock (objectLock)
            return listeners.WaitTask(Self, IsFinished);
    }

    private protected override void AfterFinish()
    {
        // The base call already runs the callbacks, so only the typed task is left; calling
        // listeners.Finish here would run them twice.
        base.AfterFinish();
        listeners.CompleteTask(Self, objectLock);
    }

    public void AddChild(TWaitToken child)
    {
        if (child == this)
        {
            Log.Error("Cannot add self is child");
            return;
        }
        // This lock lets one of two competing parents win. It is released before the parent's lock
        // is taken, so tokens adding each other cannot deadlock here.
        lock (child.objectLock)
        {
            if (child.parent == this)
                return;
            if (child.parent != null)
            {
                Log.Error("This child already has parent");
                return;
            }
            child.parent = Self;
        }
        lock (objectLock)
        {
            if (!IsFinished)
            {
                listeners.Link(child);
                return;
            }
        }
        // The parent had already finished, so its outcome is passed on directly instead of through
        // the list.
        ForwardOutcome(child, SetResultFromThisToOther);
    }

    public TWaitToken CreateChild()
    {
        var child = new TWaitToken();
        AddChild(child);
        return child;
    }

    public void SetParent(TWaitToken parent) => parent.AddChild(Self);

    protected abstract void SetResultFromThisToOther(TWaitToken other);

    protected void ForEachChild(Action<TWaitToken> forward) => listeners.Serve(objectLock, forward);

    protected override void CancelForListChild() => ForEachChild(child => child.Cancel());

    protected override void SetFaultForListChild(long? errorCode, string? errorMessage, Exception? rawException) =>
        ForEachChild(child => child.SetFault(errorCode, errorMessage, rawException));

    protected override void InvokeListActionInMainThread() => listeners.InvokeCallbacks(Self);

    protected void InvokeActionInMainThread(Action<TWaitToken> onFinish) => TokenListeners<TWaitToken>.InvokeActionInMainThread(Self, onFinish);
}
