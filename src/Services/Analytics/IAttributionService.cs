namespace Services;

/// <summary>The attribution service: a host to report to, named events with text values, and an ad-revenue connector.</summary>
public interface IAttributionService
{
    void SetHost(string prefix, string hostName);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void StartAdRevenueConnector();
}
