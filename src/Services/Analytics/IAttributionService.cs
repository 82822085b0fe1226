namespace Services;

/// <summary>The attribution service: a host to report to, named events with text values, and an ad-revenue connector for advert revenue.</summary>
public interface IAttributionService
{
    void SetHost(string prefix, string hostName);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void StartAdRevenueConnector();

    /// <summary>Hands one advert's revenue to the ad-revenue connector.</summary>
    void LogAdRevenue(string network, AdRevenueNetwork networkType, double revenue, string currency, IReadOnlyDictionary<string, string> values);
}
