/*
 * Turns attribution calls into event log lines of kind "attribution" or "revenue"; the host and
 * connector calls only set properties, which the two logging methods do not consult.
 */
namespace Services;

/// <summary>Attribution events and advert revenue recorded in the event log; nothing leaves the machine.</summary>
public sealed class LocalAttribution(EventLog events) : IAttributionService
{
    public string Host { get; private set; } = "";
    public bool ConnectorStarted { get; private set; }

    public void SetHost(string prefix, string hostName) => Host = prefix + hostName;

    /// <summary>
    /// Values are cast to object because the log's parameter map holds objects.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        events.Write("attribution", name, values.ToDictionary(v => v.Key, v => (object)v.Value));

    public void StartAdRevenueConnector() => ConnectorStarted = true;

    /// <summary>
    /// The caller's values stay nested under "values", so their keys cannot clash with "revenue" or
    /// "currency".
    /// </summary>
    public void LogAdRevenue(string network, AdRevenueNetwork networkType, double revenue, string currency, IReadOnlyDictionary<string, string> values) =>
        events.Write("revenue", network, new Dictionary<string, object>
        {
            ["network_type"] = networkType.ToString(),
            ["revenue"] = revenue,
            ["currency"] = currency,
            ["values"] = values,
        });
}
