using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>
/// Tells listeners that the language changed. Persistent listeners live for the run; the others belong to the
/// dispatcher of the current scene and end with it.
/// </summary>
public sealed class LocalizationEventDispatcher : SceneComponent
{
    const string ObjectName = "LocalizationEventDispatcher";

    static LocalizationEventDispatcher? instance;
    static readonly List<Action> listActionPersistent = [];
    static readonly List<Action<string>> listActionWithParameterPersistent = [];

    readonly List<Action> listAction = [];
    readonly List<Action<string>> listActionWithParameter = [];

    /// <summary>
    /// The scene's dispatcher, made when there is none. The new one is recorded at once: while a scene is being
    /// built its creation callback waits for the scene, and a second ask meanwhile must find it.
    /// </summary>
    public static LocalizationEventDispatcher Instance => Live ?? (instance = new SceneObject(ObjectName).AddComponent<LocalizationEventDispatcher>());

    static LocalizationEventDispatcher? Live => instance is { IsDestroyed: false } && SceneObject.IsAlive(instance.Object) ? instance : null;

    protected override void OnCreate()
    {
        if (Live is { } registered && registered != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public static void ListenOnLanguageChanged(Action callBack, bool persistent = false)
        => (persistent ? listActionPersistent : Instance.listAction).Add(callBack);

    public static void ListenOnLanguageChanged(Action<string> callBack, bool persistent = false)
        => (persistent ? listActionWithParameterPersistent : Instance.listActionWithParameter).Add(callBack);

    /// <summary>Removes the first registration of <paramref name="callBack"/>; false when there was none, or no dispatcher.</summary>
    public static bool UnListenOnLanguageChanged(Action callBack, bool persistent = false)
        => (persistent ? listActionPersistent : Live?.listAction)?.Remove(callBack) ?? false;

    public static bool UnListenOnLanguageChanged(Action<string> callBack, bool persistent = false)
        => (persistent ? listActionWithParameterPersistent : Live?.listActionWithParameter)?.Remove(callBack) ?? false;

    /// <summary>Calls the persistent listeners, then the scene's; one that throws is logged and the rest still run.</summary>
    public static void PostOnLanguageChanged(string languageId)
    {
        Notify(listActionPersistent, languageId);
        Notify(listActionWithParameterPersistent, languageId);
        if (Live is { } dispatcher)
        {
            Notify(dispatcher.listAction, languageId);
            Notify(dispatcher.listActionWithParameter, languageId);
        }
    }

    static void Notify(List<Action> listeners, string languageId) => Notify(listeners.ConvertAll(a => (Action<string>)(_ => a())), languageId);

    static void Notify(List<Action<string>> listeners, string languageId)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(languageId);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
