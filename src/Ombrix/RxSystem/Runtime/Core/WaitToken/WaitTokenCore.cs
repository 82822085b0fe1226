using System.Text;
using Engine;

/// <summary>
/// The outcome that both generations of wait tokens share: a token starts unfinished and ends once, with a result,
/// as cancelled or as faulted. A routine can yield it and resumes once it has finished.
/// </summary>
public abstract class WaitTokenCore : CustomWait
{
    const string cancelFinishedMessage = "WaitToken finished, cannot cancel!";
    const string faultFinishedMessage = "WaitToken finished, cannot set fault!";
    const string resultFinishedMessage = "WaitToken finished, cannot set result!";

    protected readonly object objectLock = new();
    volatile bool isStartedWait = true;
    volatile bool isCanceled;
    volatile bool isFaulted;
    long? errorCode;
    string? errorMessage;
    Exception? rawException;
    Exception? faultStringException;

    private protected const string result1StoredMessage = "Result 1 has been set, cannot set again!";
    private protected const string result2StoredMessage = "Result 2 has been set, cannot set again!";

    private protected WaitTokenCore()
    {
    }

    public override bool KeepWaiting => !IsFinished;

    public abstract bool IsFinished { get; }

    public bool IsCanceled => isCanceled;
    public bool IsFaulted => isFaulted;
    public bool IsFaultedOrCanceled => isFaulted || isCanceled;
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

    public virtual string? FaultToString()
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

    /// <summary>Stores a finishing result under the lock, refused once finished; false when refused.</summary>
    private protected bool TryFinish(Action store) => TryFinish(resultFinishedMessage, store);

    /// <summary>Stores a finishing result under the lock, refused with <paramref name="finishedMessage"/> once finished; false when refused.</summary>
    private protected bool TryFinish(string finishedMessage, Action store)
    {
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Error(finishedMessage);
                return false;
            }
            store();
        }
        AfterFinish();
        return true;
    }

    /// <summary>
    /// Stores one result of a pair under the lock, refused once finished or when that result is already there;
    /// <paramref name="store"/> tells whether the other result is there too, which finishes the token. False when refused.
    /// </summary>
    private protected bool TryStoreOneOfTwo(Func<bool> isStored, string storedMessage, Func<bool> store)
    {
        bool finishes;
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Error(resultFinishedMessage);
                return false;
            }
            if (isStored())
            {
                Log.Error(storedMessage);
                return false;
            }
            finishes = store();
        }
        if (finishes)
            AfterFinish();
        return true;
    }

    /// <summary>Runs after every finishing transition, outside the lock, before the linked tokens are served.</summary>
    private protected abstract void AfterFinish();

    protected abstract void CancelForListChild();
    protected abstract void SetFaultForListChild(long? errorCode, string? errorMessage, Exception? rawException);

    /// <summary>
    /// The stored value, once a result can be read: unfinished, cancelled and faulted tokens have none. The value
    /// is taken by reference and read only after the flags were tested: every value is stored before its flag,
    /// so a reader that has seen the flag also sees the value.
    /// </summary>
    private protected ref readonly T Readable<T>(ref T value)
    {
        EnsureResultReadable();
        return ref value;
    }

    void EnsureResultReadable()
    {
        if (!IsFinished)
            throw new NullReferenceException("WaitToken is not finished. Please wait!");
        if (isCanceled)
            throw new Exception("No result because was canceled");
        if (isFaulted)
            throw Exception!;
    }

    /// <summary>Hands this finished token's outcome to <paramref name="other"/>; a result goes through <paramref name="forwardResult"/>.</summary>
    private protected void ForwardOutcome<T>(T other, Action<T> forwardResult) where T : WaitTokenCore
    {
        if (isCanceled)
            other.Cancel();
        else if (isFaulted)
            other.SetFault(errorCode, errorMessage, rawException);
        else
            forwardResult(other);
    }

    private protected void SetFaultTo(WaitTokenCore other) => other.SetFault(errorCode, errorMessage, rawException);
}
