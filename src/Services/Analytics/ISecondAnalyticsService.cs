namespace Services;

/// <summary>A second analytics service that is only started.</summary>
public interface ISecondAnalyticsService
{
    void Initialize();
}
