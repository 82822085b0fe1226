/*
 * Stores one value together with the flag that marks success, then hands the same value to each
 * linked token.
 */
namespace Ombrix.RxSystem.OldWaitToken;

/// <summary>An earlier-generation token that succeeds with one value.</summary>
public sealed class WaitToken<T> : WaitTokenCommon<WaitToken<T>>
{
    T result = default!;
    volatile bool hasResult;

    public WaitToken()
    {
    }

    public WaitToken(bool startWaitNow) => SetStartedWait(startWaitNow);

    public override bool IsSucceeded => hasResult;

    public T Result => Readable(ref result);
    public static WaitToken<T> CreateSucceeded(T result)
    {
        var token = new WaitToken<T>();
        token.SetResult(result);
        return token;
    }

    public void SetResult(T result)
    {
        bool stored = TryFinish(() =>
        {
            // The value goes in before the volatile flag because IsSucceeded is read without the
            // lock.
            this.result = result;
            hasResult = true;
        });
        if (stored)
            ForEachChild(child => child.SetResult(result));
    }

    /// <summary>
    /// Reads the field directly, since ForwardOutcome comes here only for a finished token that was
    /// neither cancelled nor faulted.
    /// </summary>
    private protected override void SetResultFromThisToOther(WaitToken<T> other) => other.SetResult(result);
}
