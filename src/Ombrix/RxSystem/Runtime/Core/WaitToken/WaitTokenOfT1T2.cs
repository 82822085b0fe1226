using Engine;

/// <summary>A wait token with two results set separately; it finishes when both are present.</summary>
public sealed class WaitToken<T1, T2> : WaitTokenBase<WaitToken<T1, T2>>
{
    T1 result1 = default!;
    T2 result2 = default!;
    volatile bool hasResult1;
    volatile bool hasResult2;

    public WaitToken()
    {
    }

    public WaitToken(bool startWaitNow) => SetStartedWait(startWaitNow);

    public override bool IsFinished => (hasResult1 && hasResult2) || IsFaultedOrCanceled;
    public override bool HasResulted => hasResult1 && hasResult2;

    public T1 Result1
    {
        get
        {
            EnsureResultReadable();
            return result1;
        }
    }

    public T2 Result2
    {
        get
        {
            EnsureResultReadable();
            return result2;
        }
    }

    public static WaitToken<T1, T2> CreateHasResulted(T1 result1, T2 result2)
    {
        var token = new WaitToken<T1, T2>();
        token.SetResult1(result1);
        token.SetResult2(result2);
        return token;
    }

    public void SetResult1(T1 result1)
    {
        bool completes;
        lock (objectLock)
        {
            if (!CanStore(hasResult1, "Result 1 has been set, cannot set again!"))
                return;
            this.result1 = result1;
            hasResult1 = true;
            completes = hasResult2;
        }
        if (completes)
            AfterFinish();
        ForEachChild(child => child.SetResult1(result1));
    }

    public void SetResult2(T2 result2)
    {
        bool completes;
        lock (objectLock)
        {
            if (!CanStore(hasResult2, "Result 2 has been set, cannot set again!"))
                return;
            this.result2 = result2;
            hasResult2 = true;
            completes = hasResult1;
        }
        if (completes)
            AfterFinish();
        ForEachChild(child => child.SetResult2(result2));
    }

    bool CanStore(bool alreadySet, string alreadySetMessage)
    {
        if (IsFinished)
        {
            Log.Error(resultFinishedMessage);
            return false;
        }
        if (alreadySet)
        {
            Log.Error(alreadySetMessage);
            return false;
        }
        return true;
    }

    protected override void SetResultFromThisToOther(WaitToken<T1, T2> other)
    {
        other.SetResult1(result1);
        other.SetResult2(result2);
    }
}
