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

    /// <summary>
    /// One result alone does not finish the token, whereas a fault or a cancellation does,
    /// whichever results are present.
    /// </summary>
    public override bool IsFinished => (hasResult1 && hasResult2) || IsFaultedOrCanceled;
    public override bool HasResulted => hasResult1 && hasResult2;

    public T1 Result1 => Readable(ref result1);
    public T2 Result2 => Readable(ref result2);
    public static WaitToken<T1, T2> CreateHasResulted(T1 result1, T2 result2)
    {
        var token = new WaitToken<T1, T2>();
        token.SetResult1(result1);
        token.SetResult2(result2);
        return token;
    }

    public void SetResult1(T1 result1)
    {
        bool stored = TryStoreOneOfTwo(() => hasResult1, result1StoredMessage, () =>
        {
            this.result1 = result1;
            hasResult1 = true;
            // Tells TryStoreOneOfTwo whether the pair is now complete: SetResult1 on a new token
            // returns false here, and the SetResult2 that follows returns true because hasResult1
            // is set.
            return hasResult2;
        });
        // Each half goes on to the children as soon as it is stored, so a child can hold the first
        // result while the second is still missing here.
        if (stored)
            ForEachChild(child => child.SetResult1(result1));
    }

    public void SetResult2(T2 result2)
    {
        bool stored = TryStoreOneOfTwo(() => hasResult2, result2StoredMessage, () =>
        {
            this.result2 = result2;
            hasResult2 = true;
            return hasResult1;
        });
        if (stored)
            ForEachChild(child => child.SetResult2(result2));
    }

    protected override void SetResultFromThisToOther(WaitToken<T1, T2> other)
    {
        other.SetResult1(result1);
        other.SetResult2(result2);
    }
}
