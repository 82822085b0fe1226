namespace Ombrix.RxSystem;

/// <summary>An event stream without a value. By default observers are notified on the main thread only.</summary>
public sealed class Subject : SubjectBase<Observer, Unit>, ISubject
{
    public Subject() : base(true)
    {
    }

    public Subject(bool onlyEmitOnMainThread) : base(onlyEmitOnMainThread)
    {
    }

    public void Emit() => EmitValue(Unit.Default);

    public Disposable? Subscribe(Observer observer) => SubscribeObserver(observer);

    private protected override void Notify(Observer observer, Unit value) => observer.Emit();
}
