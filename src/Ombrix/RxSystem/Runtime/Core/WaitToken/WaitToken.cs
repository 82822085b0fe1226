/// <summary>A wait token that ends with a result but carries no value.</summary>
public sealed class WaitToken : WaitTokenBase<WaitToken>
{
    volatile bool hasResult;

    public WaitToken()
    {
    }

    public WaitToken(bool startWaitNow) => SetStartedWait(startWaitNow);

    public override bool IsFinished => hasResult || IsFaultedOrCanceled;
    public override bool HasResulted => hasResult;

    public static WaitToken CreateHasResulted()
    {
        var token = new WaitToken();
        token.SetResult();
        return token;
    }

    public void SetResult()
    {
        // TryFinish has already dealt with callbacks and waiting tasks when it returns true, so
        // children come last; a refused call never reaches them.
        if (TryFinish(() => hasResult = true))
            ForEachChild(child => child.SetResult());
    }

    /// <summary>
    /// Serves a child added after the result came; children linked earlier get theirs from
    /// SetResult.
    /// </summary>
    protected override void SetResultFromThisToOther(WaitToken other) => other.SetResult();
}
