namespace Ombrix.RxSystem;

/// <summary>Turns a callback that takes the emitted value into an observer.</summary>
public sealed class ObserverAction<T>(Action<T> action) : Observer<T>
{
    readonly Action<T> action = action;

    public void Emit(T value) => action(value);
}
