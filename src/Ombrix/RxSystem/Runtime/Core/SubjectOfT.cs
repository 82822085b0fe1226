namespace Ombrix.RxSystem;

/// <summary>An event stream that carries a value. By default observers are notified on the main thread only.</summary>
public sealed class Subject<T> : SubjectBase<Observer<T>, T>, ISubject<T>
{
    public Subject() : base(true)
    {
    }

    public Subject(bool onlyEmitOnMainThread) : base(onlyEmitOnMainThread)
    {
    }

    public void Emit(T value) => EmitValue(value);

    public Disposable? Subscribe(Observer<T> observer) => SubscribeObserver(observer);

    private protected override void Notify(Observer<T> observer, T value) => observer.Emit(value);
}
