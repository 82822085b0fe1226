using System.Collections;
using Engine;

namespace Ombrix.WindowSystem;

/// <summary>
/// Finds windows by name: one live window per lower-case name for the whole run, loaded from the template at
/// "Window/" + name the first time it is asked for. The manager component only receives the scene-loaded
/// notification that a pending open waits for; every other operation works without it.
/// </summary>
public sealed class WindowManager : SceneComponent
{
    public const string rootFolderResource = "Window";

    static readonly Dictionary<string, Window> dictWindowInstance = [];
    static WindowManager? instance;
    static bool isInitialized;
    static Action? onSceneLoadedActionOnce;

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
            instance = new SceneObject("Window Manager").AddComponent<WindowManager>();
    }

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            Log.Info("Chỉ có một Window Manager được tồn tại ---> Xóa");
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
        var action = onSceneLoadedActionOnce;
        onSceneLoadedActionOnce = null;
        action?.Invoke();
    }

    public static bool IsHasWindowInstance(string windowName) => Live(Key(windowName)) != null;

    public static Window? GetWindow(string windowName) => Find(windowName, null, load: true);

    public static Window? OpenWindow(string windowName)
    {
        var window = GetWindow(windowName);
        window?.OpenWithOption(window.CreateDefaultOpenOption());
        return window;
    }

    /// <summary>A new window goes under <paramref name="parent"/>; any window is moved last among its siblings, so it draws on top.</summary>
    public static Window? OpenWindow(string windowName, Transform parent)
    {
        var window = Find(windowName, parent, load: true);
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
    {
        var key = Key(windowName);
        if (Live(key) != null)
        {
            Log.Info("<color=red>Window này đã tồn tại</color>");
            return false;
        }
        dictWindowInstance[key] = window;
        return true;
    }

    /// <summary>Opens the window once the next scene has loaded, after a delay; a later request replaces this one.</summary>
    public static void OpenWindowWhenSceneLoaded(string windowName, float delay, bool delayIgnoreTimeScale)
    {
        _ = Instance;
        WhenSceneLoaded(delay, delayIgnoreTimeScale, () => OpenWindow(windowName));
    }

    public static void OpenWindowImmediateWhenSceneLoaded(string windowName, float delay, bool delayIgnoreTimeScale)
    {
        CreateInstanceIfNot();
        WhenSceneLoaded(delay, delayIgnoreTimeScale, () => OpenWindowImmediate(windowName));
    }

    static void WhenSceneLoaded(float delay, bool realTime, Action open)
        => onSceneLoadedActionOnce = () => OmbrixRx.RunCoroutine(OpenAfter(delay, realTime, open));

    static IEnumerator OpenAfter(float delay, bool realTime, Action open)
    {
        if (delay > 0)
            yield return realTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        open();
    }

    public static int CountWindowOpen() => CountWindowOpen(null);

    public static int CountWindowOpen(string? ignoreWindow)
    {
        var ignored = ignoreWindow == null ? null : Key(ignoreWindow);
        return dictWindowInstance.Count(pair => pair.Key != ignored && IsLive(pair.Value) && pair.Value.WindowState is WindowState.Opening or WindowState.Opened);
    }

    /// <summary>Loads the window when needed and leaves it closed at once, without events.</summary>
    public static void PreLoadWindow(string windowName) => GetWindow(windowName)?.CloseImmediateSilent();

    static string Key(string windowName) => windowName.ToLowerInvariant();

    static bool IsLive(Window window) => !window.IsDestroyed && SceneObject.IsAlive(window.Object);

    static Window? Live(string key) => dictWindowInstance.TryGetValue(key, out var window) && IsLive(window) ? window : null;

    static Window? Find(string windowName, Transform? parent, bool load)
    {
        var key = Key(windowName);
        if (Live(key) is { } live)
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
        dictWindowInstance[key] = window;
        return window;
    }
}
