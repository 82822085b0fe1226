using Engine;

namespace Services;

/// <summary>
/// The services this run talks to. The game sets them at start-up from its settings; tests put scripted ones in
/// their place before the first scene loads.
/// </summary>
public static class ServiceHub
{
    static EventLog? events;
    static IRemoteConfigService? remoteConfig;
    static IAttributionService? attribution;
    static ISecondAnalyticsService? secondAnalytics;

    /// <summary>Where remote values come from: a file path or an http(s) address. Set from the settings.</summary>
    public static string RemoteValuesSource { get; set; } = "";

    public static EventLog Events
    {
        get => events ??= new EventLog(Application.PersistentDataPath);
        set => events = value;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => remoteConfig ??= new LocalRemoteConfig(ResolveSource(RemoteValuesSource), Events);
        set => remoteConfig = value;
    }

    public static IAttributionService Attribution
    {
        get => attribution ??= new LocalAttribution(Events);
        set => attribution = value;
    }

    public static ISecondAnalyticsService SecondAnalytics
    {
        get => secondAnalytics ??= new LocalSecondAnalytics();
        set => secondAnalytics = value;
    }

    /// <summary>A relative file path is taken inside the packaged content.</summary>
    static string ResolveSource(string source) =>
        source.Contains("://", StringComparison.Ordinal) || Path.IsPathRooted(source) ? source : Path.Combine(Application.ContentPath, source);
}
