using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Turns a progressor's numbers into something visible.</summary>
public abstract class ProgressTarget : SceneComponent
{
    public abstract void UpdateTarget(Progressor progressor);
}
