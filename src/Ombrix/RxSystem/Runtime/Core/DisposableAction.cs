namespace Ombrix.RxSystem;

/// <summary>A handle that runs one action when disposed, once; an action that throws stays, so a later call tries again.</summary>
public sealed class DisposableAction(Action? action) : Disposable
{
    Action? action = action;

    public void Dispose()
    {
        var pending = action;
        if (pending == null)
            return;
        pending();
        action = null;
    }
}
