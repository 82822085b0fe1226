using Engine;

namespace Ombrix.RxSystem;

/// <summary>Lets a routine wait until a callback has been invoked; the handler stays attached afterwards.</summary>
public sealed class WaitForActionInvoke : CustomWait
{
    volatile bool invoked;

    public WaitForActionInvoke(ref Action? action) => action += () => invoked = true;

    public override bool KeepWaiting => !invoked;
}
