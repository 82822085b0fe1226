/*
 * Drives everything from OnFrame: the clocks advance first, then posted actions run, then due
 * delayed actions, and onUpdate is emitted last, so its observers see that work done. Other
 * threads only add to lists under the runtime lock; the main thread takes entries out under the
 * lock and runs them after releasing it. Handles tied to a scene object follow a separate path and
 * are disposed when a scene loads.
 */
using System.Collections;
using Engine;
using Ombrix.RxSystem;

/// <summary>
/// The reactive runtime: runs work on the main thread from any thread, runs delayed actions and routines, keeps an
/// application clock that stands still while paused, and announces frames, pauses and quitting. All state is
/// class-wide; the one component only receives the engine's callbacks.
/// </summary>
public sealed partial class OmbrixRx : SceneComponent
{
    const string objectName = "OmbrixRx";
    const string coroutineOffMainThreadMessage = "Only call RunCoroutine in main thread, use RunCoroutineAsync instead";

    static volatile Thread? mainThread;
    static List<Action?> listActionExecuteInMainThread = [];
    /// <summary>
    /// Swapped with the posted queue on each drain, so both lists are reused.
    /// </summary>
    static List<Action?> takenActions = [];
    static readonly List<DelayAction> listDelayActionExecuteInMainThread = [];
    static readonly List<DelayAction> dueBatch = [];
    static readonly Dictionary<Disposable, SceneObject?> dictDisposableWhenObjectDestroyed = new(ReferenceEqualityComparer.Instance);
    static bool applicationPauseStatus;
    /// <summary>
    /// Set on resume; keeps the next frame's delta out of both application clocks.
    /// </summary>
    static bool skipUpdateAppTimeOnce;

    static OmbrixRx? Instance { get; set; }

    /// <summary>The runtime lock: guards the posted queue, the delayed list and the registry, and nothing longer.</summary>
    static readonly object objectLock = new();

    public static readonly Subject onUpdate = new();
    public static readonly Subject<bool> onApplicationPause = new();
    public static readonly Subject onApplicationQuit = new();

    public static float AppTime { get; private set; }
    public static float UnscaledAppTime { get; private set; }

    /// <summary>
    /// False on every thread until OnCreate has recorded the main thread, so earlier calls to
    /// RunAction are queued.
    /// </summary>
    public static bool IsMainThread => mainThread is { } main && main == Thread.CurrentThread;

    [AfterFirstSceneLoad]
    static void AutoInitialize()
    {
        lock (objectLock)
        {
            var holder = new SceneObject(objectName);
            Instance = holder.AddComponent<OmbrixRx>();
            SceneObject.KeepAcrossLoads(holder);
            Log.Info("Auto Initialize OmbrixRx");
        }
    }

    protected override void OnCreate()
    {
        mainThread = Thread.CurrentThread;
        Scenes.Loaded += OnSceneLoaded;
        Application.Quitting += OnQuit;
    }

    protected override void OnFrame()
    {
        UpdateAppTime();
        ExecuteListActionExecuteInMainThread();
        ExecuteListDelayActionExecuteInMainThread();
        onUpdate.Emit();
    }

    protected override void OnPause(bool paused)
    {
        applicationPauseStatus = paused;
        if (!paused)
            skipUpdateAppTimeOnce = true;
        onApplicationPause.Emit(paused);
    }

    static void OnQuit() => onApplicationQuit.Emit();

    public static void RunAction(Action? action)
    {
        if (IsMainThread)
        {
            // On the main thread the action runs at once, ahead of anything still queued.
            Guarded(action);
            return;
        }
        lock (objectLock)
            listActionExecuteInMainThread.Add(action);
    }

    public static void RunActionDelay(Action? action, float delayTime, bool useUnscaledTime)
    {
        // Off the main thread even a zero delay is listed: one frame sets its time and a later
        // frame runs it.
        if (delayTime <= 0 && IsMainThread)
        {
            Guarded(action);
            return;
        }
        lock (objectLock)
            listDelayActionExecuteInMainThread.Add(new DelayAction(action, delayTime, useUnscaledTime));
    }

    public static void RunActionDelayScaledTime(Action? action, float delayTime) => RunActionDelay(action, delayTime, false);

    public static void RunActionDelayUnscaledTime(Action? action, float delayTime) => RunActionDelay(action, delayTime, true);

    /// <summary>Starts a routine on the runtime's object; while there is no live runtime object the start waits in the queue.</summary>
    public static Routine? RunCoroutine(IEnumerator routine)
    {
        if (Instance is not { IsDestroyed: false })
        {
            // Instance is read when the lambda runs, not when it is posted. The caller gets null
            // and so has no handle for stopping the routine.
            RunAction(() => Instance!.StartRoutine(routine));
            return null;
        }
        if (!IsMainThread)
        {
            Log.Error(coroutineOffMainThreadMessage);
            return null;
        }
        return Instance.StartRoutine(routine);
    }

    public static void StopRunCoroutine(Routine? routine)
    {
        if (routine != null)
            RunAction(routine.Stop);
    }

    public static void DisposeWhenObjectDestroyed(Disposable? disposable, SceneObject? sceneObject)
    {
        if (disposable == null)
            return;
        // The first registration wins: adding the same handle again with another object changes
        // nothing.
        lock (objectLock)
            dictDisposableWhenObjectDestroyed.TryAdd(disposable, sceneObject);
    }

    public static void CancelDisposeWhenObjectDestroyed(Disposable? disposable)
    {
        if (disposable == null)
            return;
        lock (objectLock)
            dictDisposableWhenObjectDestroyed.Remove(disposable);
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing action does not stop the rest of
    /// its batch.
    /// </summary>
    static void Guarded(Action? action)
    {
        if (action == null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void UpdateAppTime()
    {
        if (applicationPauseStatus)
            return;
        // If AppTime was 50 at the pause, it is still 50 after the first frame that follows the
        // resume.
        if (skipUpdateAppTimeOnce)
        {
            skipUpdateAppTimeOnce = false;
            return;
        }
        AppTime += Clock.DeltaTime;
        UnscaledAppTime += Clock.UnscaledDeltaTime;
    }

    static void ExecuteListActionExecuteInMainThread()
    {
        lock (objectLock)
        {
            if (listActionExecuteInMainThread.Count == 0)
                return;
            (takenActions, listActionExecuteInMainThread) = (listActionExecuteInMainThread, takenActions);
        }
        // Actions posted by other threads during this walk land in the swapped-in list and wait
        // for the next frame.
        foreach (var action in takenActions)
            Guarded(action);
        takenActions.Clear();
    }

    static void ExecuteListDelayActionExecuteInMainThread()
    {
        lock (objectLock)
        {
            for (int i = 0; i < listDelayActionExecuteInMainThread.Count; i++)
            {
                var entry = listDelayActionExecuteInMainThread[i];
                // The delay counts from this first sight, not from the request: a delay of 2 first
                // seen at clock 10 is due in the first frame at 12 or later.
                if (!entry.initialized)
                    entry.Initialize();
                else if (entry.IsTimeToExecute())
                {
                    dueBatch.Add(entry);
                    // Stepping back keeps the entry that moves into this index from being skipped.
                    listDelayActionExecuteInMainThread.RemoveAt(i--);
                }
            }
        }
        // Running outside the lock lets other threads post meanwhile, and actions that schedule
        // more work do not alter the batch being walked.
        foreach (var entry in dueBatch)
            Guarded(entry.action);
        dueBatch.Clear();
        // Entries added while the batch ran get their start time now, so their delay counts from
        // this frame rather than the next.
        lock (objectLock)
            foreach (var entry in listDelayActionExecuteInMainThread)
                if (!entry.initialized)
                    entry.Initialize();
    }

    static void OnSceneLoaded(Scene scene) => CheckAndDisposeIfObjectDestroyed();

    /// <summary>
    /// Called on scene load, so a handle whose object was destroyed earlier waits until then.
    /// </summary>
    static void CheckAndDisposeIfObjectDestroyed()
    {
        List<Disposable> ended;
        lock (objectLock)
        {
            if (dictDisposableWhenObjectDestroyed.Count == 0)
                return;
            // A separate list is needed because a handle may cancel its own registration while
            // being disposed, which would disturb a walk over the dictionary.
            ended = [.. dictDisposableWhenObjectDestroyed.Where(pair => !SceneObject.IsAlive(pair.Value)).Select(pair => pair.Key)];
        }
        foreach (var disposable in ended)
            disposable.Dispose();
        lock (objectLock)
            foreach (var disposable in ended)
                dictDisposableWhenObjectDestroyed.Remove(disposable);
    }
}
