/*
 * Carries a launch from first frame to hidden loading view with two routines that OnStart sets
 * going together. Timeline waits a few frames, starts the bar and opens the save, while
 * DelayLoadSceneWaitForRemote holds the play scene back until remote values and the save are
 * ready. OnFrame fills the bar towards a deadline. Reaching it, or a call to DoneLoading, starts
 * DelayHideLoading, which waits for remote values and the scene before it hides the view.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Ombrix.SaveGameSystem;
using Ombrix.SaveGameSystem.Security;
using Ombrix.SaveGameSystem.StorageServices;
using Ombrix.Utilities;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// Runs the first seconds of a launch: picks the frame rate, opens the save, counts the launch, loads the play
/// scene once remote values are in, and shows the loading view until its deadline, which the advert layer moves.
/// </summary>
public sealed class BootGame : Singleton<BootGame>
{
    const string GameScene = "GamePlay";
    const int StartFrames = 5;
    const float OfflineDeadline = 3;
    const float PollSeconds = 0.1f;
    /// <summary>
    /// Compared with a count that starts at the time the bar has already run, so a bar that ran 10
    /// seconds leaves about 20 for polling.
    /// </summary>
    const float WaitLimit = 30;

    public Image? _loadingProgress;
    public SceneObject? viewUI;

    /// <summary>
    /// The deadline on the clock of _loadingTimeTracking, not the time remaining.
    /// </summary>
    float _loadingTime = 10;
    float _loadingTimeTracking;
    bool _isStart;
    /// <summary>
    /// Stays false when the save cannot be opened, which keeps the play scene from loading.
    /// </summary>
    bool _isUserDataReady;

    public bool IsStart
    {
        get => _isStart;
        set => _isStart = value;
    }

    public bool IsDoneLoading { get; private set; }
    public bool IsLoadSceneDone { get; private set; }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Progress => _loadingProgress?.FillAmount ?? 0;

    protected override void OnStart()
    {
        StartRoutine(Timeline());
        StartRoutine(DelayLoadSceneWaitForRemote());
        SceneObject.KeepAcrossLoads(Object);
    }

    IEnumerator Timeline()
    {
        yield return Init();
        LoadingScreen();
        InitUserData();
    }

    IEnumerator Init()
    {
        for (int i = 0; i < StartFrames; i++)
            yield return null;
        FrameRateOptimizer.Optimize();
    }

    void LoadingScreen()
    {
        SetFill(0);
        _isStart = true;
        IsDoneLoading = false;
        // Offline, with nothing tracked yet, the deadline falls from 10 seconds to 3.
        if (!Application.IsNetworkReachable && !MediationManager.IsLoadingComplete)
            DecreaseTimeLoading(OfflineDeadline, false);
    }

    void InitUserData()
    {
        if (!TryLogin())
            return;
        // The count is read before AddOpenGame is called, so zero marks a first launch.
        if (PlayerDI.OpenGameCount == 0)
            SDKManager.AddTrackingEvent("ev_first_open");
        PlayerDI.AddOpenGame();
        if (PlayerDI.IsNewDay())
        {
            PlayerDI.DayLogin = DateTime.Now;
            if (PlayerDI.OpenGameCount >= 2)
                PlayerDI.CanShowResumeAds = true;
        }
        SDKManager.AddTrackingEvent("ev_session_start");
        // Set last, so the play scene cannot start loading before the launch is counted and its
        // events are sent.
        _isUserDataReady = true;
    }

    /// <summary>
    /// Opens the default save, which starts afresh from whatever damage it finds; when even a fresh one cannot be
    /// made, the game ends saying so rather than wait behind the loading view.
    /// </summary>
    static bool TryLogin()
    {
        try
        {
            SaveGame.Login();
            return true;
        }
        catch (SaveCipherSettingException e)
        {
            Log.Info($"The save cannot be opened: {e}");
            Application.Abort($"Quorvel cannot open its save: {e.Message}; correct that setting or take it out.");
            return false;
        }
        catch (Exception e)
        {
            var folder = Path.Combine(SaveGame.persistentDataPath, string.Format(CultureInfo.InvariantCulture, StorageService_FileSplit.rootFolderPathFormat, SaveGame.DefaultDatabaseId));
            Log.Info($"The save cannot be opened: {e}");
            // The message's own full stop is trimmed because the sentence adds one after the
            // bracket.
            Application.Abort($"Quorvel cannot keep its save in {folder} ({e.Message.TrimEnd('.')}).");
            return false;
        }
    }

    protected override void OnFrame()
    {
        if (!_isStart)
            return;
        _loadingTimeTracking += Clock.DeltaTime;
        float ratio = _loadingTimeTracking / _loadingTime;
        // The bar never slips back when the deadline moves out: at 5 of 10 seconds it shows 0.5,
        // and with a new deadline of 20 it holds there until 10 seconds have passed.
        if (ratio > Progress)
            SetFill(ratio);
        if (_loadingTimeTracking >= _loadingTime)
        {
            _isStart = false;
            StartRoutine(DelayHideLoading());
        }
    }

    void SetFill(float value)
    {
        if (_loadingProgress != null)
            _loadingProgress.FillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// Sets the deadline to timeAdd seconds from now, which may be sooner or later than before: at
    /// 4 seconds tracked, 3 gives 7 and 12 gives 16. It also restarts a stopped bar. Without
    /// ignoreCheck it does nothing once loading is complete.
    /// </summary>
    public void DecreaseTimeLoading(float timeAdd, bool ignoreCheck)
    {
        if (!ignoreCheck && MediationManager.IsLoadingComplete)
            return;
        _isStart = true;
        _loadingTime = _loadingTimeTracking + timeAdd;
    }

    public void DoneLoading()
    {
        _isStart = false;
        StartRoutine(DelayHideLoading());
    }

    public void StartLoadScene(string sceneName, Action callback) => StartRoutine(LoadAsync(sceneName, callback));

    /// <summary>The play scene reads the save and follows the launch's events, so it waits for both as well as for remote values.</summary>
    IEnumerator DelayLoadSceneWaitForRemote()
    {
        while (!RemoteServiceManager.IsDoneRemote || !_isUserDataReady)
            yield return null;
        yield return LoadAsync(GameScene, () => { });
    }

    IEnumerator LoadAsync(string sceneName, Action? callback)
    {
        IsLoadSceneDone = false;
        var load = Scenes.LoadAsync(sceneName);
        while (!load.IsDone)
            yield return null;
        // Runs before the flag is set, so the loading view still covers whatever the callback
        // does.
        callback?.Invoke();
        IsLoadSceneDone = true;
    }

    IEnumerator DelayHideLoading()
    {
        float counter = _loadingTimeTracking;
        // Offline there is nothing to wait for, so the loop is skipped.
        while (Application.IsNetworkReachable &&
               !(MediationManager.IsDoneFirstLoadRemote ? RemoteServiceManager.IsReady : RemoteServiceManager.IsDoneRemote))
        {
            counter += PollSeconds;
            if (counter >= WaitLimit)
                break;
            yield return new WaitSeconds(PollSeconds);
        }
        // Set even after a timeout or offline, because DelayLoadSceneWaitForRemote waits on it;
        // otherwise the scene might never load and the next loop would not end.
        RemoteServiceManager.IsDoneRemote = true;
        while (!IsLoadSceneDone)
            yield return new WaitSeconds(PollSeconds);
        // Changed only after the loop above, which reads it to choose which remote flag to wait
        // for.
        MediationManager.IsDoneFirstLoadRemote = true;
        MediationManager.IsLoadingComplete = true;
        MediationManager.IsNewUserAOA = false;
        IsDoneLoading = true;
        viewUI?.SetActive(false);
    }
}
