using Engine;

/// <summary>A wait token that ends with one result value.</summary>
public sealed class WaitToken<T> : WaitTokenBase<WaitToken<T>>
{
    T result = default!;
    volatile bool hasResult;

    public WaitToken()
    {
    }

    public WaitToken(bool startWaitNow) => SetStartedWait(startWaitNow);

    public override bool IsFinished => hasResult || IsFaultedOrCanceled;
    public override bool HasResulted => hasResult;

    public T Result
    {
        get
        {
            EnsureResultReadable();
            return result;
        }
    }

    public static WaitToken<T> CreateHasResulted(T result)
    {
        var token = new WaitToken<T>();
        token.SetResult(result);
        return token;
    }

    public void SetResult(T result)
    {
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Error(resultFinishedMessage);
                return;
            }
            this.result = result;
            hasResult = true;
        }
        AfterFinish();
        ForEachChild(child => child.SetResult(result));
    }

    protected override void SetResultFromThisToOther(WaitToken<T> other) => other.SetResult(result);
}
