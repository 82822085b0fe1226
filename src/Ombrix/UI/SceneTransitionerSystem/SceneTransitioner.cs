using System.Collections;
using Engine;
using Ombrix.UI.ProgressSystem;
using Ombrix.WindowSystem;

namespace Ombrix.SceneTransitionerSystem;

/// <summary>
/// Covers a scene change: the transition window opens, the scene loads behind it while the bar fills, and the
/// window closes once the load is complete, the bar is full and the minimum time has passed. It reports, in
/// order: transition start, load start, the progress below 0.9 once a frame, 0.9, 1, load done and, once the
/// window has closed, transition end.
/// </summary>
public sealed partial class SceneTransitioner : SceneComponent
{
    public const string SamplePath = "Ombrix/SceneTransitionerSample";
    const int SettleFrames = 10;
    const float HeldProgress = 0.9f;

    static SceneTransitioner? m_default;

    public bool isDefault;
    public Window window = null!;
    public Progressor? progressor;
    public Image mainBackground = null!;
    public Text textHint = null!;
    public float minDuration = 1;
    public List<SceneObject> listDeactiveWhenWaitSceneActivation = [];
    public SceneTransitionerEvent instanceEvent = new();
    public SceneTransitionerEventOnce instanceEventOnce = new();

    SceneLoad? m_asyncOperation;
    string m_sceneToLoad = "";
    bool m_allowSceneActivation = true;
    Sprite? m_defaultMainBackground;
    float m_defaultMinDuration;
    bool m_inited;
    float m_progressUI;
    int m_loadsRunning;
    string m_sceneLoading = "";
    bool m_allowLoadingActivation = true;

    public SceneTransitionerEvent InstanceEvent => instanceEvent;
    public SceneTransitionerEventOnce InstanceEventOnce => instanceEventOnce;
    public Window Window => window;
    public Progressor? Progressor => progressor;

    public static bool HasDefault => m_default != null;

    /// <summary>The default transitioner, made from the settings' template or else the sample on first use.</summary>
    public static SceneTransitioner? Default
    {
        get
        {
            m_default ??= CreateDefault();
            m_default?.InitIfNot();
            return m_default;
        }
    }

    static SceneTransitioner? CreateDefault()
    {
        var template = SceneTransitionerSetting.Instance?.m_default;
        if (template == null)
        {
            Log.Info("<color=red>You are using Scene Transitioner Sample. Create a default in the menu Ombrix/Scene Transitioner/Setting</color>");
            template = Assets.Load<SceneObject>(SamplePath)?.GetComponent<SceneTransitioner>();
        }
        if (template == null)
        {
            Log.Error("No scene transitioner template at " + SamplePath);
            return null;
        }
        return SceneObject.Copy(template);
    }

    protected override void OnCreate()
    {
        if (isDefault && m_default != null && m_default != this)
        {
            Log.Info("<color=red>Chỉ được có 1 SceneTransitioner Default tồn tại ---> Xóa</color>");
            SceneObject.Destroy(Object);
            return;
        }
        if (isDefault)
            m_default = this;
        SceneObject.KeepAcrossLoads(Object);
        InitIfNot();
    }

    protected override void OnDestroy()
    {
        if (m_default == this)
            m_default = null;
    }

    void InitIfNot()
    {
        if (m_inited)
            return;
        m_inited = true;
        window.WindowEvents.OnOpen.Add(_ => OnWindowOpen());
        window.WindowEvents.OnOpened.Add(_ => StartLoad());
        window.WindowEvents.OnClosed.Add(_ => OnWindowClosed());
        m_defaultMainBackground = mainBackground.Sprite;
        m_defaultMinDuration = minDuration;
    }

    public void LoadSceneAsync(string sceneName) => Begin(sceneName, true, logOpened: false);

    public void LoadSceneAsync(string sceneName, bool allowSceneActivation) => Begin(sceneName, allowSceneActivation, logOpened: true);

    /// <summary>Lets a load that waits with its activation held replace the scene, then uncovers it.</summary>
    public void SetAllowSceneActivation()
    {
        if (m_asyncOperation == null)
            return;
        var load = m_asyncOperation;
        m_asyncOperation = null;
        StartRoutine(Activate(load));
    }

    public void SetHint(string hint) => textHint.Value = hint;

    public void SetMainBackground(Sprite? background) => mainBackground.Sprite = background;

    public void SetMinDuration(float duration) => minDuration = duration;

    void Begin(string sceneName, bool allowSceneActivation, bool logOpened)
    {
        m_sceneToLoad = sceneName;
        m_allowSceneActivation = allowSceneActivation;
        if (window.IsOpened)
        {
            if (logOpened)
                Log.Info("View Opened");
            StartLoad();
        }
        else
        {
            window.Open();
        }
        textHint.Value = "";
        mainBackground.Sprite = m_defaultMainBackground;
        minDuration = m_defaultMinDuration;
    }

    void OnWindowOpen()
    {
        m_progressUI = 0;
        if (progressor != null)
        {
            progressor.Progress = 0;
            progressor.AnimateProgress = 0;
        }
        Event.onTransitionStart.Emit(m_sceneToLoad);
    }

    void StartLoad()
    {
        if (m_sceneToLoad.Length > 0)
            StartRoutine(IELoadSceneAsync(m_sceneToLoad, m_allowSceneActivation));
    }

    void OnWindowClosed()
    {
        Tell(instanceEvent.onTransitionEnd, ref instanceEventOnce.onTransitionEnd, Event.onTransitionEnd, ref EventOnce.onTransitionEnd, m_sceneToLoad);
        if (!isDefault)
            SceneObject.Destroy(Object);
    }

    float AnimatedProgress => progressor?.AnimateProgress ?? m_progressUI;

    void Report(float progress)
    {
        m_progressUI = progress;
        if (progressor != null)
            progressor.Progress = progress;
        Tell(instanceEvent.onProgressChanged, ref instanceEventOnce.onProgressChanged, Event.onProgressChanged, ref EventOnce.onProgressChanged, progress);
    }

    /// <summary>
    /// A scene the engine does not know leaves nothing to wait for: alone, it closes the window again at once;
    /// asked for while other loads run, it leaves the cover and the scene to load again to them. Of loads that
    /// run together, the last to end uncovers the scene. A load with its activation held stops after its
    /// load-done stage, with the listed objects off, until <see cref="SetAllowSceneActivation"/>.
    /// </summary>
    IEnumerator IELoadSceneAsync(string sceneName, bool allowSceneActivation)
    {
        Tell(instanceEvent.onLoadStart, ref instanceEventOnce.onLoadStart, Event.onLoadStart, ref EventOnce.onLoadStart, sceneName);
        double start = Clock.RealtimeSinceStartup;
        m_progressUI = 0;
        SetListed(true);
        var load = Scenes.LoadAsync(sceneName, false);
        if (load.Failed)
        {
            if (m_loadsRunning == 0)
                window.Close();
            else
                (m_sceneToLoad, m_allowSceneActivation) = (m_sceneLoading, m_allowLoadingActivation);
            yield break;
        }
        (m_sceneLoading, m_allowLoadingActivation) = (sceneName, allowSceneActivation);
        m_loadsRunning++;
        yield return LoadSteps(load, start, sceneName, allowSceneActivation);
        m_loadsRunning--;
        if (allowSceneActivation && m_loadsRunning == 0)
            window.Close();
    }

    /// <summary>The load from the engine's progress to its load-done stage.</summary>
    IEnumerator LoadSteps(SceneLoad load, double start, string sceneName, bool allowSceneActivation)
    {
        m_asyncOperation = load;
        while (load.Progress < HeldProgress)
        {
            Report(load.Progress);
            yield return null;
        }
        Report(HeldProgress);
        load.AllowActivation = allowSceneActivation;
        Report(1);
        while (AnimatedProgress < 1)
            yield return null;
        if (allowSceneActivation)
        {
            while (m_asyncOperation is { Progress: < 1 })
                yield return null;
            for (int i = 0; i < SettleFrames; i++)
                yield return WaitEndOfFrame.Instance;
        }
        double rest = minDuration - (Clock.RealtimeSinceStartup - start);
        if (rest > 0)
            yield return new WaitRealSeconds((float)rest);
        Tell(instanceEvent.onLoadDone, ref instanceEventOnce.onLoadDone, Event.onLoadDone, ref EventOnce.onLoadDone, sceneName);
        if (!allowSceneActivation)
            SetListed(false);
    }

    IEnumerator Activate(SceneLoad load)
    {
        load.AllowActivation = true;
        for (int i = 0; i < SettleFrames; i++)
            yield return WaitEndOfFrame.Instance;
        window.Close();
    }

    void SetListed(bool active)
    {
        foreach (var o in listDeactiveWhenWaitSceneActivation)
            o.SetActive(active);
    }

    /// <summary>
    /// Tells a stage to this transitioner's listeners, then to everyone's. A one-shot slot is cleared after it has
    /// been told, so an action added to it meanwhile goes unheard.
    /// </summary>
    static void Tell<T>(EventList<T> bound, ref Action<T>? once, Action<T>? always, ref Action<T>? alwaysOnce, T argument)
    {
        bound.Invoke(argument);
        EachGuarded(once, argument);
        once = null;
        EachGuarded(always, argument);
        EachGuarded(alwaysOnce, argument);
        alwaysOnce = null;
    }

    static void EachGuarded<T>(Action<T>? action, T argument)
    {
        if (action == null)
            return;
        foreach (var single in action.GetInvocationList().Cast<Action<T>>())
        {
            try
            {
                single(argument);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
