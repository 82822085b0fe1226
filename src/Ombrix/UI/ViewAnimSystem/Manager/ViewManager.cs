using System.Collections;
using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// Finds views by name: one live view per lower-case name, instantiated from the template at "View/" + name
/// when missing. The manager component only receives the scene-loaded notification that a pending open
/// waits for; every other operation works without it.
/// </summary>
public sealed class ViewManager : SceneComponent
{
    public const string rootFolderResource = "View";

    static readonly Dictionary<string, ViewAnim> dictViewInstance = [];
    static ViewManager? instance;
    static bool isInitialized;
    static Action? actionOnSceneLoaded;

    public static ViewManager Instance => instance ?? new SceneObject("View Manager").AddComponent<ViewManager>();

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            Log.Info("Chỉ có một View Manager được tồn tại ---> Xóa");
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads(Object);
        if (isInitialized)
            return;
        isInitialized = true;
        Scenes.Loaded += _ => RunSceneLoadedAction();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    static void RunSceneLoadedAction()
    {
        var action = actionOnSceneLoaded;
        actionOnSceneLoaded = null;
        action?.Invoke();
    }

    public static bool IsHasViewInstance(string viewName) => Live(Key(viewName)) != null;

    public static ViewAnim? GetView(string viewName) => GetView_Core(viewName, true);

    public static ViewAnim? OpenView(string viewName)
    {
        var view = GetView(viewName);
        view?.Open();
        return view;
    }

    public static void CloseView(string viewName) => GetView_Core(viewName, false)?.Close();

    public static bool RegisterView(string viewName, ViewAnim view)
    {
        var key = Key(viewName);
        if (Live(key) != null)
        {
            Log.Info("<color=red>View này đã tồn tại</color>");
            return false;
        }
        dictViewInstance[key] = view;
        return true;
    }

    /// <summary>Opens the view once the next scene has loaded, after a delay; a later request replaces this one.</summary>
    public static void OpenViewWhenSceneLoaded(string viewName, float delay, bool delayIgnoreTimeScale)
        => actionOnSceneLoaded = () => OmbrixRx.RunCoroutine(OpenAfter(viewName, delay, delayIgnoreTimeScale));

    static IEnumerator OpenAfter(string viewName, float delay, bool realTime)
    {
        if (delay > 0)
            yield return realTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        OpenView(viewName);
    }

    public static int CountViewOpen() => CountViewOpen(null);

    public static int CountViewOpen(string? ignoreView)
    {
        var ignored = ignoreView == null ? null : Key(ignoreView);
        return dictViewInstance.Count(pair => pair.Key != ignored && IsLive(pair.Value) && pair.Value.GetViewStatus() is ViewStatus.Opening or ViewStatus.Opened);
    }

    /// <summary>Makes the view exist, closed at once, without events.</summary>
    public static void PreLoadView(string viewName) => GetView(viewName)?.CloseInstantSilent();

    static string Key(string viewName) => viewName.ToLowerInvariant();

    static bool IsLive(ViewAnim view) => !view.IsDestroyed && SceneObject.IsAlive(view.Object);

    static ViewAnim? Live(string key) => dictViewInstance.TryGetValue(key, out var view) && IsLive(view) ? view : null;

    static ViewAnim? GetView_Core(string viewName, bool instantiateIfNotExist)
    {
        var key = Key(viewName);
        if (Live(key) is { } live)
            return live;
        if (!instantiateIfNotExist)
        {
            Log.Info(string.Format("<color=red>Không tìm thấy View: {0}</color>", key));
            return null;
        }
        var path = string.Format("{0}/{1}", rootFolderResource, key);
        var template = Assets.Load<SceneObject>(path)?.GetComponent<ViewAnim>();
        if (template == null)
        {
            Log.Info(string.Format("<color=red>Không thể load view từ resource: {0}</color>\nPath: {1}", key, path));
            return null;
        }
        var view = SceneObject.Copy(template);
        SceneObject.MoveToActiveScene(view.Object);
        if (dictViewInstance.TryGetValue(key, out var registered) && registered == view)
        {
            Log.Info("Trên view vừa instant có AddToViewManagerRuntime");
            return view;
        }
        dictViewInstance[key] = view;
        return view;
    }
}
