namespace Ombrix.RxSystem;

/// <summary>
/// A value that announces every assignment, equal or not, to its subscribers. New subscribers hear only later ones.
/// A copy of its holder gets a variable of its own, with the value and a fresh stream.
/// </summary>
[Serializable]
public class VariableRx<T> : Engine.ICopyable where T : struct
{
    T value;

    [NonSerialized]
    Subject<T> subject = new();

    public VariableRx()
    {
    }

    public VariableRx(T value) => this.value = value;

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            subject.Emit(value);
        }
    }

    public Disposable? Subscribe(Action<T> onEmit) => subject.Subscribe(onEmit);

    public Disposable? SubscribeOnce(Action<T> onEmit) => subject.SubscribeOnce(onEmit);

    public Disposable? SubscribeUntilDestroy(Action<T> onEmit, Engine.SceneObject sceneObject) => subject.SubscribeUntilDestroy(onEmit, sceneObject);

    public Disposable? SubscribeOnceUntilDestroy(Action<T> onEmit, Engine.SceneObject sceneObject) => subject.SubscribeOnceUntilDestroy(onEmit, sceneObject);

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = (VariableRx<T>)MemberwiseClone();
        copy.subject = new();
        return copy;
    }
}
