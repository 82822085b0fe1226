using Engine;

namespace OrvaneSDK;

/// <summary>One manager per type, found or created on first use; none once one has been destroyed.</summary>
public abstract class OV_Singleton<T> : SceneComponent where T : SceneComponent, new()
{
    static T? instance;
    static bool _isQuit;

    public static T? Instance
    {
        get
        {
            if (_isQuit)
                return null;
            if (instance == null || instance.IsDestroyed || !SceneObject.IsAlive(instance.Object))
                instance = SceneObject.FindFirst<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    public static bool Exists() => instance != null;

    public void Reset() => instance = null;

    protected override void OnDestroy() => _isQuit = true;
}
