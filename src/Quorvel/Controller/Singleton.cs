using Engine;

namespace Quorvel;

/// <summary>
/// One instance per manager type: the component that woke last, or the first active one found, or a new one
/// on an object of its own. A destroyed instance counts as none, so a reloaded scene answers its own manager.
/// </summary>
public abstract class Singleton<T> : SceneComponent where T : SceneComponent, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed && SceneObject.IsAlive(instance.Object))
                return instance;
            instance = SceneObject.FindFirst<T>();
            if (instance == null)
                instance = new SceneObject().AddComponent<T>();
            return instance;
        }
    }

    /// <summary>The live instance, without finding or creating one.</summary>
    public static T? Current => instance != null && !instance.IsDestroyed && SceneObject.IsAlive(instance.Object) ? instance : null;

    protected override void OnCreate() => instance = this as T;
}
