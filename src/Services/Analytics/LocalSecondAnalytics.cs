namespace Services;

/// <summary>The second analytics service, which is only started.</summary>
public sealed class LocalSecondAnalytics : ISecondAnalyticsService
{
    public bool Initialized { get; private set; }

    public void Initialize() => Initialized = true;
}
