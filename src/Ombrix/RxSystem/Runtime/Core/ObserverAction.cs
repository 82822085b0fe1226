namespace Ombrix.RxSystem;

/// <summary>Turns a callback into an observer.</summary>
public sealed class ObserverAction(Action action) : Observer
{
    readonly Action action = action;

    public void Emit() => action();
}
