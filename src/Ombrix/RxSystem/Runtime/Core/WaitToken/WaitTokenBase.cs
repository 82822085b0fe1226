using System.Text;
using Engine;

/// <summary>
/// A one-shot outcome: it starts unfinished and ends once, with a result, as cancelled or as faulted. A routine
/// can yield it and resumes once it has finished; awaiting it holds no thread.
/// </summary>
public abstract class WaitTokenBase : CustomWait
{
    const string cancelFinishedMessage = "WaitToken finished, cannot cancel!";
    const string faultFinishedMessage = "WaitToken finished, cannot set fault!";
    private protected const string resultFinishedMessage = "WaitToken finished, cannot set result!";

    protected readonly object objectLock = new();
    volatile bool isStartedWait = true;
    volatile bool isCanceled;
    volatile bool isFaulted;
    long? errorCode;
    string? errorMessage;
    Exception? rawException;
    Exception? faultStringException;
    TaskCompletionSource<WaitTokenBase>? waitTaskBase;

    public override bool KeepWaiting => !IsFinished;

    public abstract bool IsFinished { get; }
    public abstract bool HasResulted { get; }

    public bool IsCanceled => isCanceled;
    public bool IsFaulted => isFaulted;
    public bool IsFaultedOrCanceled => isFaulted || isCanceled;
    public bool HasResultedOrUnfinished => HasResulted || !IsFinished;
    public bool IsUnfinished => !IsFinished;
    public bool IsStartedWait => isStartedWait;
    public bool IsWaiting => isStartedWait && !IsFinished;
    public long? ErrorCode => errorCode;
    public string? ErrorMessage => errorMessage;

    public void StartWait() => isStartedWait = true;

    protected void SetStartedWait(bool startWaitNow) => isStartedWait = startWaitNow;

    /// <summary>The fault's own exception, or one made once from the fault text; null unless faulted.</summary>
    public Exception? Exception
    {
        get
        {
            if (!IsFinished || !isFaulted)
                return null;
            if (rawException != null)
                return rawException;
            lock (objectLock)
                return faultStringException ??= new Exception(FaultToString());
        }
    }

    public string? FaultToString()
    {
        if (!IsFinished)
        {
            Log.Error("Cannot get fault string because wait token is not finished");
            return null;
        }
        if (!isFaulted)
        {
            Log.Error("Cannot get fault string because wait token is not fault");
            return null;
        }
        var text = new StringBuilder();
        if (errorCode is { } code)
            text.Append("Error Code: ").Append(code).Append('\n');
        if (errorMessage != null)
            text.Append("Error Message: ").Append(errorMessage).Append('\n');
        if (rawException != null)
            text.Append("Exception: ").Append(rawException).Append('\n');
        return text.ToString();
    }

    public void Cancel()
    {
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Warning(cancelFinishedMessage);
                return;
            }
            isCanceled = true;
        }
        AfterFinish();
        CancelForListChild();
    }

    public void SetFault(long? errorCode, string? errorMessage, Exception? rawException)
    {
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Error(faultFinishedMessage);
                return;
            }
            this.errorCode = errorCode;
            this.errorMessage = errorMessage;
            this.rawException = rawException;
            isFaulted = true;
        }
        AfterFinish();
        SetFaultForListChild(errorCode, errorMessage, rawException);
    }

    public void SetFault(Exception? rawException) => SetFault(null, null, rawException);

    public void SetFault(long? errorCode) => SetFault(errorCode, null, null);

    public void SetFault(string? errorMessage) => SetFault(null, errorMessage, null);

    public void SetFault(long? errorCode, string? errorMessage) => SetFault(errorCode, errorMessage, null);

    public void SetFaultToOther(WaitTokenBase other) => other.SetFault(errorCode, errorMessage, rawException);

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

    /// <summary>Runs after every finishing transition, outside the lock: callbacks first, then the waiting tasks.</summary>
    private protected void AfterFinish()
    {
        InvokeListActionInMainThread();
        CompleteWaitTasks();
    }

    private protected virtual void CompleteWaitTasks()
    {
        TaskCompletionSource<WaitTokenBase>? task;
        lock (objectLock)
            task = waitTaskBase;
        task?.TrySetResult(this);
    }

    protected abstract void CancelForListChild();
    protected abstract void SetFaultForListChild(long? errorCode, string? errorMessage, Exception? rawException);
    protected abstract void InvokeListActionInMainThread();

    /// <summary>Throws unless a result can be read: unfinished, cancelled and faulted tokens have none.</summary>
    private protected void EnsureResultReadable()
    {
        if (!IsFinished)
            throw new NullReferenceException("WaitToken is not finished. Please wait!");
        if (isCanceled)
            throw new Exception("No result because was canceled");
        if (isFaulted)
            throw Exception!;
    }

    private protected void ForwardFaultOrCancel<T>(T child) where T : WaitTokenBase
    {
        if (isCanceled)
            child.Cancel();
        else
            child.SetFault(errorCode, errorMessage, rawException);
    }
}
