namespace Engine;

/// <summary>
/// An event with one argument that scenes wire up and code listens to; it works as <see cref="EventList"/> does.
/// A named kind of event may derive from it, and its copies keep that kind.
/// </summary>
public class EventList<T> : ICopyable
{
    (object Target, Action<object, T> Call)[] bound = [];
    Action<T>[] added = [];

    public int Count => bound.Length + added.Length;

    public void Bind<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : class =>
        bound = Listeners.With(bound, ((object)target, (Action<object, T>)((t, value) => call((TTarget)t, value))));

    public void Add(Action<T> listener) => added = Listeners.With(added, listener);

    public void Remove(Action<T> listener) => added = Listeners.Without(added, listener);

    public void Invoke(T value)
    {
        foreach (var (target, call) in bound)
        {
            try
            {
                call(target, value);
            }
            catch (Exception e)
            {
                Listeners.Report(e, target);
            }
        }
        foreach (var listener in added)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Listeners.Report(e, listener.Target);
            }
        }
    }

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = (EventList<T>)MemberwiseClone();
        copy.bound = Listeners.Remapped(bound, remap);
        copy.added = [];
        return copy;
    }
}
