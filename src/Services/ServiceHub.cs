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
    static AdvertStage? stage;
    static IMediationService? mediation;
    static IAppOpenService? appOpen;
    static IConsentService? consent;

    /// <summary>Where remote values come from: a file path or an http(s) address. Set from the settings.</summary>
    public static string RemoteValuesSource { get; set; } = "";

    /// <summary>Whether players must be asked for consent before adverts. Set from the settings.</summary>
    public static bool ConsentRequired { get; set; }

    /// <summary>The house advert cards, by sprite path, shown in turn. Set from the settings.</summary>
    public static IReadOnlyList<string> HouseAdverts { get; set; } = ["Sprites/AdCardTitle", "Sprites/AdCardTap", "Sprites/AdCardColours"];

    public const string HouseBanner = "Sprites/AdBanner";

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

    public static AdvertStage AdvertStage
    {
        get => stage ??= new AdvertStage(HouseAdverts, HouseBanner);
        set => stage = value;
    }

    public static IMediationService Mediation
    {
        get => mediation ??= new LocalMediation(AdvertStage);
        set => mediation = value;
    }

    public static IAppOpenService AppOpen
    {
        get => appOpen ??= new LocalAppOpen(AdvertStage);
        set => appOpen = value;
    }

    public static IConsentService Consent
    {
        get => consent ??= new LocalConsent(ConsentRequired);
        set => consent = value;
    }

    /// <summary>A relative file path is taken inside the packaged content.</summary>
    static string ResolveSource(string source) =>
        source.Contains("://", StringComparison.Ordinal) || Path.IsPathRooted(source) ? source : Path.Combine(Application.ContentPath, source);
}
