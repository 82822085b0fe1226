using Engine;
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// Finds views by name: one live view per lower-case name, instantiated from the template at "View/" + name
/// when missing. The manager component only receives the scene-loaded notification that a pending open
/// waits for; every other operation works without it.
/// </summary>
public sealed class ViewManager : SceneComponent
{
    public const string rootFolderResource = "View";

    static readonly NamedInstances<ViewAnim> dictViewInstance = new();
    static ViewManager? instance;
    static bool isInitialized;

    public static ViewManager Instance => instance ?? new SceneObject("View Manager").AddComponent<ViewManager>();

    protected override void OnCreate()
    {
        if (!Singletons.Claim(ref instance, this, "Chỉ có một View Manager được tồn tại ---> Xóa") || isInitialized)
            return;
        isInitialized = true;
        Scenes.Loaded += _ => dictViewInstance.SceneLoaded();
    }

    protected override void OnDestroy() => Singletons.Release(ref instance, this);

    public static bool IsHasViewInstance(string viewName) => dictViewInstance.Live(viewName) != null;

    public static ViewAnim? GetView(string viewName) => GetView_Core(viewName, true);

    public static ViewAnim? OpenView(string viewName)
    {
        var view = GetView(viewName);
        view?.Open();
        return view;
    }

    public static void CloseView(string viewName) => GetView_Core(viewName, false)?.Close();

    public static bool RegisterView(string viewName, ViewAnim view)
        => dictViewInstance.Register(viewName, view, "<color=red>View này đã tồn tại</color>");

    /// <summary>
    /// Opens the view once the next scene has loaded, after a delay; a later request replaces this one. Only a
    /// manager hears the load, so without one the request waits.
    /// </summary>
    public static void OpenViewWhenSceneLoaded(string viewName, float delay, bool delayIgnoreTimeScale)
        => dictViewInstance.OpenWhenSceneLoaded(delay, delayIgnoreTimeScale, () => OpenView(viewName));

    public static int CountViewOpen() => CountViewOpen(null);

    public static int CountViewOpen(string? ignoreView)
        => dictViewInstance.Count(view => view.GetViewStatus() is ViewStatus.Opening or ViewStatus.Opened, ignoreView);

    /// <summary>Makes the view exist, closed at once, without events.</summary>
    public static void PreLoadView(string viewName) => GetView(viewName)?.CloseInstantSilent();

    static ViewAnim? GetView_Core(string viewName, bool instantiateIfNotExist)
    {
        var key = NamedInstances<ViewAnim>.Key(viewName);
        if (dictViewInstance.Live(key) is { } live)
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
        if (dictViewInstance.Stored(key) == view)
        {
            Log.Info("Trên view vừa instant có AddToViewManagerRuntime");
            return view;
        }
        dictViewInstance.Store(key, view);
        return view;
    }
}
