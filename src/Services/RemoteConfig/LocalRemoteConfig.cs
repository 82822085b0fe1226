using System.Globalization;
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// Remote values read from a JSON document (a flat object) at a file path or an http(s) address, fetched off the
/// main thread with a time-out. Activated values are kept in the preferences, so they survive a relaunch.
/// Events go to the event log.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string ActivatedKey = "remote_values_activated";
    static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    readonly string source;
    readonly EventLog events;
    readonly object gate = new();
    Dictionary<string, string> defaults = [];
    Dictionary<string, string>? fetched;
    Dictionary<string, string> active;
    FetchInfo info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public LocalRemoteConfig(string source, EventLog events)
    {
        this.source = source;
        this.events = events;
        active = Parse(Preferences.GetString(ActivatedKey, "{}")) ?? [];
    }

    public string Name => "Analytics";

    /// <summary>For tests: what the dependency check answers.</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Dependencies);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        lock (gate)
            defaults = values.ToDictionary(v => v.Key, v => Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "");
        return Task.CompletedTask;
    }

    public void SetSessionTimeout(TimeSpan timeout)
    {
    }

    public FetchInfo Info
    {
        get
        {
            lock (gate)
                return info;
        }
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(async () =>
    {
        try
        {
            var text = await ReadSource();
            var values = Parse(text) ?? throw new FormatException($"{source}: remote values must be one JSON object of keys and values");
            lock (gate)
            {
                fetched = values;
                info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.Now);
            }
        }
        catch (Exception e)
        {
            lock (gate)
                info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue, info.FetchTime);
            throw new RemoteFetchException($"{source}: {e.Message}", e);
        }
    });

    async Task<string> ReadSource()
    {
        if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            using var client = new HttpClient { Timeout = FetchTimeout };
            return await client.GetStringAsync(uri);
        }
        using var timeout = new CancellationTokenSource(FetchTimeout);
        return await File.ReadAllTextAsync(source, timeout.Token);
    }

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched == null)
                return false;
            bool changed = !fetched.OrderBy(p => p.Key).SequenceEqual(active.OrderBy(p => p.Key));
            active = fetched;
            fetched = null;
            Preferences.SetString(ActivatedKey, JsonSerializer.Serialize(active));
            return changed;
        }
    });

    public RemoteValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var value))
                return new RemoteValue(value);
            return new RemoteValue(defaults.GetValueOrDefault(key));
        }
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => events.Write("analytics", name, parameters);

    /// <summary>Reads a flat JSON object into texts: strings as they are, numbers and flags as written.</summary>
    static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => property.Value.GetRawText(),
                };
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
