using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>
/// Finds windows by name: one live window per lower-case name for the whole run, loaded from the template at
/// "Window/" + name the first time it is asked for. The manager component only receives the scene-loaded
/// notification that a pending open waits for; every other operation works without it.
/// </summary>
public sealed class WindowManager : SceneComponent
{
    public const string rootFolderResource = "Window";

    static readonly NamedInstances<Window> dictWindowInstance = new();
    static WindowManager? instance;
    static bool isInitialized;

    public static WindowManager Instance
    {
        get
        {
            CreateInstanceIfNot();
            return instance!;
        }
    }

    public static void CreateInstanceIfNot()
    {
        if (instance == null)
            new SceneObject("Window Manager").AddComponent<WindowManager>();
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(ref instance, this, "Chỉ có một Window Manager được tồn tại ---> Xóa") || isInitialized)
            return;
        isInitialized = true;
        Scenes.Loaded += _ => dictWindowInstance.SceneLoaded();
    }

    protected override void OnDestroy() => Singletons.Release(ref instance, this);

    public static bool IsHasWindowInstance(string windowName) => dictWindowInstance.Live(windowName) != null;

    public static Window? GetWindow(string windowName) => Find(windowName, null, load: true);

    public static Window? OpenWindow(string windowName) => OpenDefault(GetWindow(windowName));

    /// <summary>A new window goes under <paramref name="parent"/>; any window is moved last among its siblings, so it draws on top.</summary>
    public static Window? OpenWindow(string windowName, Transform parent) => OpenDefault(Find(windowName, parent, load: true));

    static Window? OpenDefault(Window? window)
    {
        window?.OpenWithOption(window.CreateDefaultOpenOption());
        return window;
    }

    public static void CloseWindow(string windowName)
    {
        var window = Find(windowName, null, load: false);
        window?.CloseWithOption(window.CreateDefaultCloseOption());
    }

    public static Window? OpenWindowImmediate(string windowName)
    {
        var window = GetWindow(windowName);
        window?.OpenImmediate();
        return window;
    }

    public static void CloseWindowImmediate(string windowName) => Find(windowName, null, load: false)?.CloseImmediate();

    public static bool RegisterWindow(string windowName, Window window)
        => dictWindowInstance.Register(windowName, window, "<color=red>Window này đã tồn tại</color>");

    /// <summary>Opens the window once the next scene has loaded, after a delay; a later request replaces this one.</summary>
    public static void OpenWindowWhenSceneLoaded(string windowName, float delay, bool delayIgnoreTimeScale)
    {
        CreateInstanceIfNot();
        dictWindowInstance.OpenWhenSceneLoaded(delay, delayIgnoreTimeScale, () => OpenWindow(windowName));
    }

    public static void OpenWindowImmediateWhenSceneLoaded(string windowName, float delay, bool delayIgnoreTimeScale)
    {
        CreateInstanceIfNot();
        dictWindowInstance.OpenWhenSceneLoaded(delay, delayIgnoreTimeScale, () => OpenWindowImmediate(windowName));
    }

    public static int CountWindowOpen() => CountWindowOpen(null);

    public static int CountWindowOpen(string? ignoreWindow)
        => dictWindowInstance.Count(window => window.WindowState is WindowState.Opening or WindowState.Opened, ignoreWindow);

    /// <summary>Loads the window when needed and leaves it closed at once, without events.</summary>
    public static void PreLoadWindow(string windowName) => GetWindow(windowName)?.CloseImmediateSilent();

    static Window? Find(string windowName, Transform? parent, bool load)
    {
        var key = NamedInstances<Window>.Key(windowName);
        if (dictWindowInstance.Live(key) is { } live)
        {
            if (parent != null)
                live.Transform.SetAsLastSibling();
            return live;
        }
        if (!load)
        {
            Log.Info(string.Format("<color=red>Không tìm thấy Window: {0}</color>", key));
            return null;
        }
        var path = rootFolderResource + "/" + key;
        var template = Assets.Load<SceneObject>(path)?.GetComponent<Window>();
        if (template == null)
        {
            Log.Error(string.Format("Cannot find window <color=red>{0}</color> prefab from: Resources/{1}", key, path));
            return null;
        }
        var window = SceneObject.Copy(template, parent);
        if (parent != null)
            window.Transform.SetAsLastSibling();
        else
            SceneObject.MoveToActiveScene(window.Object);
        dictWindowInstance.Store(key, window);
        return window;
    }
}
