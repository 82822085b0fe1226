/*
 * Finishes by SetSuccess, which sets a flag under the lock, then tells the callbacks and lastly
 * the linked tokens; cancelling and faulting come from WaitTokenCommon.
 */
namespace Ombrix.RxSystem.OldWaitToken;

/// <summary>An earlier-generation token that succeeds without a value.</summary>
public sealed class WaitToken : WaitTokenCommon<WaitToken>
{
    volatile bool isSucceeded;

    public WaitToken()
    {
    }

    public WaitToken(bool startWaitNow) => SetStartedWait(startWaitNow);

    public override bool IsSucceeded => isSucceeded;

    public static WaitToken CreateSucceeded()
    {
        var token = new WaitToken();
        token.SetSuccess();
        return token;
    }

    public void SetSuccess()
    {
        // A finished token refuses and forwards nothing, which also ends a loop of linked tokens.
        if (TryFinish("WaitToken finished, cannot set success!", () => isSucceeded = true))
            ForEachChild(child => child.SetSuccess());
    }

    private protected override void SetResultFromThisToOther(WaitToken other) => other.SetSuccess();
}
