namespace Services;

/// <summary>
/// The remote-configuration and analytics service: dependencies, defaults, fetch and activate, typed values and
/// named events. Its tasks complete on worker threads; callers continue on the main thread themselves.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>The service's name, as it appears in log lines.</summary>
    string Name { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    void SetSessionTimeout(TimeSpan timeout);

    /// <summary>Fetches values without making them active; faults when the source cannot be read.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchInfo Info { get; }

    /// <summary>Makes the last fetched values the active ones; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key, or the default set for it, or none.</summary>
    RemoteValue GetValue(string key);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
