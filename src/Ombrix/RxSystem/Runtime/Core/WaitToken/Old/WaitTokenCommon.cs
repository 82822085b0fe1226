namespace Ombrix.RxSystem.OldWaitToken;

/// <summary>
/// The earlier generation's callbacks, links and waiting, typed by the concrete token. A token may take the
/// outcome of any number of others, itself included; a repeated delivery is refused by the token it reaches.
/// </summary>
public abstract class WaitTokenCommon<TWaitToken> : WaitTokenCore where TWaitToken : WaitTokenCommon<TWaitToken>, new()
{
    TokenListeners<TWaitToken> listeners;

    private protected WaitTokenCommon()
    {
    }

    TWaitToken Self => (TWaitToken)this;

    public abstract bool IsSucceeded { get; }

    public override bool IsFinished => IsSucceeded || IsFaultedOrCanceled;

    public static TWaitToken CreateCanceled()
    {
        var token = new TWaitToken();
        token.Cancel();
        return token;
    }

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage, Exception? exception)
    {
        var token = new TWaitToken();
        token.SetFault(errorCode, errorMessage, exception);
        return token;
    }

    public static TWaitToken CreateFaulted(Exception? exception) => CreateFaulted(null, null, exception);

    public static TWaitToken CreateFaulted(long? errorCode) => CreateFaulted(errorCode, null, null);

    public static TWaitToken CreateFaulted(string? errorMessage) => CreateFaulted(null, errorMessage, null);

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage) => CreateFaulted(errorCode, errorMessage, null);

    /// <summary>Runs <paramref name="action"/> on the main thread once the token has finished, or now if it has.</summary>
    public TWaitToken OnFinish(Action<TWaitToken> action)
    {
        lock (objectLock)
        {
            if (!IsFinished)
            {
                listeners.AddCallback(action);
                return Self;
            }
        }
        TokenListeners<TWaitToken>.InvokeActionInMainThread(Self, action);
        return Self;
    }

    /// <summary><paramref name="other"/> takes this token's outcome: when it comes, or at once if it has come.</summary>
    public void NotifyOtherWhenFinished(TWaitToken? other)
    {
        if (other == null)
            return;
        lock (objectLock)
        {
            if (!IsFinished)
            {
                listeners.Link(other);
                return;
            }
        }
        ForwardOutcome(other, SetResultFromThisToOther);
    }

    public void WaitOtherFinished(TWaitToken other) => other.NotifyOtherWhenFinished(Self);

    public Task<TWaitToken> WaitTask()
    {
        lock (objectLock)
            return listeners.WaitTask(Self, IsFinished);
    }

    private protected abstract void SetResultFromThisToOther(TWaitToken other);

    private protected void ForEachChild(Action<TWaitToken> forward) => listeners.Serve(objectLock, forward);

    private protected override void AfterFinish() => listeners.Finish(Self, objectLock);

    protected override void CancelForListChild() => ForEachChild(child => child.Cancel());

    protected override void SetFaultForListChild(long? errorCode, string? errorMessage, Exception? exception) =>
        ForEachChild(child => child.SetFault(errorCode, errorMessage, exception));
}
