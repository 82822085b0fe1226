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

    public T Result => Readable(ref result);
    public static WaitToken<T> CreateHasResulted(T result)
    {
        var token = new WaitToken<T>();
        token.SetResult(result);
        return token;
    }

    public void SetResult(T result)
    {
        bool stored = TryFinish(() =>
        {
            this.result = result;
            // The volatile write comes after the value, so a thread that reads hasResult as true
            // also sees the stored result.
            hasResult = true;
        });
        // Children get the value only when this call stored it, so a SetResult that TryFinish
        // turns down reaches no child.
        if (stored)
            ForEachChild(child => child.SetResult(result));
    }

    protected override void SetResultFromThisToOther(WaitToken<T> other) => other.SetResult(result);
}
