namespace Engine;

/// <summary>
/// An event without arguments that scenes wire up and code listens to. Listeners bound to a target when the
/// scene is built come first and follow their target into copies; listeners added by code stay with the
/// original. Each listener is guarded: one that throws is logged and the rest still run.
/// </summary>
public sealed class EventList : ICopyable
{
    (object Target, Action<object> Call)[] bound = [];
    Action[] added = [];

    public int Count => bound.Length + added.Length;

    public void Bind<TTarget>(TTarget target, Action<TTarget> call) where TTarget : class =>
        bound = Listeners.With(bound, ((object)target, (Action<object>)(t => call((TTarget)t))));

    public void Add(Action listener) => added = Listeners.With(added, listener);

    public void Remove(Action listener) => added = Listeners.Without(added, listener);

    public void Invoke()
    {
        foreach (var (target, call) in bound)
        {
            try
            {
                call(target);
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
                listener();
            }
            catch (Exception e)
            {
                Listeners.Report(e, listener.Target);
            }
        }
    }

    public object CopyWith(Func<object?, object?> remap) => new EventList { bound = Listeners.Remapped(bound, remap) };
}
