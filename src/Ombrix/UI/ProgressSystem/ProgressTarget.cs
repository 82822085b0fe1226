using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Turns a progressor's numbers into something visible.</summary>
public abstract class ProgressTarget : SceneComponent
{
    public abstract void UpdateTarget(Progressor progressor);

    /// <summary>Puts the target back to its starting wiring; some kinds pick up a component of their own object.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The component of type <typeparamref name="T"/> on this object, or <paramref name="current"/> when it has none.</summary>
    private protected T Own<T>(T current) where T : class => Object.GetComponent<T>() ?? current;
}
