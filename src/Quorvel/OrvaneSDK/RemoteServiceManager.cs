/*
 * Start-up runs as a chain: OnStart loads the value list and checks dependencies, OnDependencies
 * starts the service and the session timers, and the first fetch leads to a second one that ends
 * in Mirror. Each asynchronous step passes its follow-up to OmbrixRx.RunAction. IsReady opens the
 * event path, while IsDoneRemote tells that the preferences have been mirrored. OV_Data reads its
 * entries through GetRemoteConfigData, so the list must be loaded before its typed reads can find
 * a key.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Services;

namespace OrvaneSDK;

/// <summary>
/// Starts the remote-configuration and analytics service, fetches and activates remote values twice at start-up,
/// mirrors every listed value into the preferences, sends named events (queued until the service is ready) and
/// the session-length events.
/// </summary>
public sealed class RemoteServiceManager : OV_Singleton<RemoteServiceManager>
{
    const string AssetPath = "RemoteConfig/RemoteConfigData";
    static readonly (int Minutes, string Label)[] SessionMarks = [(2, "2m"), (5, "5m"), (10, "10m"), (15, "15m"), (20, "20m"), (30, "30m")];

    public static bool IsReady { get; private set; }
    public static bool IsDoneRemote;
    public static event Action? onServiceInitSuccess;
    public static event Action<bool>? OnRemoteConfigFetched;

    /// <summary>
    /// Names logged before IsReady, kept in order of arrival until StartService sends them.
    /// </summary>
    readonly List<string> _listTempEvent = [];
    OV_RemoteConfig? _remoteConfigData;
    IRemoteConfigService? app;

    static IRemoteConfigService Service => ServiceHub.RemoteConfig;

    protected override void OnStart()
    {
        IsReady = false;
        _remoteConfigData = Assets.Load<OV_RemoteConfig>(AssetPath);
        if (_remoteConfigData == null)
            OV_Utils.Log("Remote Config not set", LogType.Warning);
        else
            OV_Utils.Log("Remote Config setup success");
        Workers.Track(Service.CheckAndFixDependenciesAsync().ContinueWith(t => OmbrixRx.RunAction(() => OnDependencies(t))));
    }

    void OnDependencies(Task<DependencyStatus> check)
    {
        // Result is read only after a successful check, because reading it on a failed task would
        // throw; a failure or cancellation counts as UnavailableOther.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            OV_Utils.Log("Could not resolve all " + Service.Name + " dependencies: " + status, LogType.Warning);
            // IsReady stays false here, so later events keep collecting in the queue and no fetch
            // starts from this path.
            return;
        }
        app = Service;
        StartService();
        // The marks count from this point, not from launch, and each runs in its own routine.
        foreach (var (minutes, label) in SessionMarks)
            StartRoutine(SessionMark(minutes, label));
        // Raised after StartService, so handlers already see IsReady as true and their events go
        // straight to the service.
        onServiceInitSuccess?.Invoke();
    }

    void StartService()
    {
        // Must come before the queue is sent: the names return through LogEvent, which would put
        // them back in the queue while this is false.
        IsReady = true;
        // Copying and clearing first keeps the loop off a list that LogEvent may add to.
        var queued = _listTempEvent.ToArray();
        _listTempEvent.Clear();
        foreach (var name in queued)
            SDKManager.AddTrackingEvent(name);
        _ = Service.SetDefaultsAsync(new Dictionary<string, object> { ["draw_theme"] = 1 });
        Service.SetSessionTimeout(TimeSpan.FromMinutes(30));
        FetchDataAsync();
    }

    /// <summary>
    /// The returned task covers the first fetch and the hand-over of its result, not the second
    /// fetch or the mirroring; wait for OnRemoteConfigFetched or IsDoneRemote for those.
    /// </summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        return Workers.Track(Service.FetchAsync(TimeSpan.Zero).ContinueWith(fetch => OmbrixRx.RunAction(() => OnFirstFetch(fetch))));
    }

    public Task FetchRemoteData() => FetchDataAsync();

    public void LoadRemoteConfigData()
    {
    }

    void OnFirstFetch(Task fetch)
    {
        // A false here is not final: the second fetch still runs, so handlers may get false and
        // later true.
        if (!fetch.IsCanceled && fetch.IsFaulted)
            OnRemoteConfigFetched?.Invoke(false);
        var info = Service.Info;
        switch (info.Status)
        {
            case LastFetchStatus.Success:
                Workers.Track(Service.ActivateAsync().ContinueWith(_ => OmbrixRx.RunAction(() =>
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime)))));
                break;
            case LastFetchStatus.Failure when info.Reason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledUntil.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.Reason == FetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        // Runs whatever the first fetch's status, since the mirroring hangs on this second round
        // alone.
        SecondFetch();
    }

    void SecondFetch()
    {
        Log.Info("==========> Get Remote Config");
        // Unwrap makes the last step wait for the activation itself; without it Mirror could run
        // while activation is still under way. The continuations have no success condition, so
        // Mirror also runs after a failed fetch, with whatever values the service holds.
        Workers.Track(Service.FetchAsync(TimeSpan.Zero)
            .ContinueWith(_ => Service.ActivateAsync()).Unwrap()
            .ContinueWith(_ => OmbrixRx.RunAction(Mirror)));
    }

    /// <summary>Copies each listed value into the preferences; a key the service holds no value for keeps its default.</summary>
    void Mirror()
    {
        if (_remoteConfigData == null)
        {
            OV_Utils.Log("Remote Config not set", LogType.Warning);
            return;
        }
        foreach (var entry in _remoteConfigData.Data)
        {
            var value = Service.GetValue(entry.VariableName);
            // Skipping leaves the preference untouched, so a value mirrored in an earlier session
            // survives.
            if (!value.HasValue)
                continue;
            var name = entry.VariableName;
            switch (entry.Type)
            {
                case RemoteConfigData.DATA_TYPE.NUMBER:
                    // Drops the fraction toward zero: 3.9 is stored as 3 and -3.9 as -3.
                    Preferences.SetInt(name, (int)Math.Truncate(value.DoubleValue));
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Number", name, OV_Data.GetIntData(name)));
                    break;
                case RemoteConfigData.DATA_TYPE.BOOLEAN:
                    Preferences.SetInt(name, value.BooleanValue ? 1 : 0);
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Boolean", name, OV_Data.GetBoolData(name)));
                    break;
                case RemoteConfigData.DATA_TYPE.FLOAT:
                    Preferences.SetFloat(name, (float)value.DoubleValue);
                    Log.Info("Remote Config fetch success! variable: " + name + ", value: " + OV_Data.GetStringData(name) + ", type String");
                    break;
                default:
                    Preferences.SetString(name, value.StringValue);
                    Log.Info("Remote Config fetch success! variable: " + name + ", value: " + OV_Data.GetStringData(name) + ", type String");
                    break;
            }
        }
        // Set before the event so that handlers can rely on it; without a value list neither
        // happens.
        IsDoneRemote = true;
        OnRemoteConfigFetched?.Invoke(true);
    }

    IEnumerator SessionMark(int minutes, string label)
    {
        // The wait is in seconds: the 2-minute mark waits 120 and then sends "session_2m".
        yield return new WaitSeconds(minutes * 60);
        SDKManager.AddTrackingEvent("session_" + label);
    }

    /// <summary>
    /// Names match case-sensitively and the first of any duplicates wins; null means an unlisted
    /// key or a list not loaded.
    /// </summary>
    public RemoteConfigData? GetRemoteConfigData(string key) =>
        _remoteConfigData?.Data.FirstOrDefault(d => string.Equals(d.VariableName, key, StringComparison.Ordinal));

    public void LogEvent(string name)
    {
        if (!IsReady)
        {
            _listTempEvent.Add(name);
            return;
        }
        Service.LogEvent(name);
        Log.Info(Service.Name + " log: " + name);
    }
}
