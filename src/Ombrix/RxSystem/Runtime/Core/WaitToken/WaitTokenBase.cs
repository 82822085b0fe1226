/// <summary>
/// A one-shot outcome with callbacks on the main thread, children that inherit it and time-outs. Awaiting it holds
/// no thread.
/// </summary>
public abstract class WaitTokenBase : WaitTokenCore
{
    TaskCompletionSource<WaitTokenBase>? waitTaskBase;

    private protected WaitTokenBase()
    {
    }

    public abstract bool HasResulted { get; }

    public bool HasResultedOrUnfinished => HasResulted || !IsFinished;
    public bool IsUnfinished => !IsFinished;

    public void SetFaultToOther(WaitTokenBase other) => SetFaultTo(other);

    /// <summary>A task that completes with this token once it has finished, in whatever way.</summary>
    public Task<WaitTokenBase> WaitTaskBase()
    {
        lock (objectLock)
        {
            if (waitTaskBase == null)
            {
                waitTaskBase = new TaskCompletionSource<WaitTokenBase>(TaskCreationOptions.RunContinuationsAsynchronously);
                if (IsFinished)
                    waitTaskBase.TrySetResult(this);
            }
            return waitTaskBase.Task;
        }
    }

    private protected override void AfterFinish()
    {
        InvokeListActionInMainThread();
        TaskCompletionSource<WaitTokenBase>? task;
        lock (objectLock)
            task = waitTaskBase;
        task?.TrySetResult(this);
    }

    protected abstract void InvokeListActionInMainThread();
}
