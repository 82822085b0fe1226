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

    /// <summary>The most a source may hold; remote values are a few hundred bytes.</summary>
    public const int MaxSourceBytes = 1024 * 1024;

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
            var values = ParseFetched(await ReadSource().WaitAsync(FetchTimeout));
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
            var failure = new RemoteFetchException($"{source}: {Cause(e)}", e);
            Log.Warning("Remote values could not be fetched from " + failure.Message);
            throw failure;
        }
    });

    /// <summary>Why a fetch failed, in a few words.</summary>
    static string Cause(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "file not found",
        TimeoutException or OperationCanceledException => $"no answer within {FetchTimeout.TotalSeconds:0} s",
        _ => e.Message,
    };

    async Task<string> ReadSource()
    {
        using var timeout = new CancellationTokenSource(FetchTimeout);
        if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            using var client = new HttpClient { Timeout = FetchTimeout };
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (!response.IsSuccessStatusCode)
                throw new InvalidDataException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > MaxSourceBytes)
                throw TooLarge();
            await using var body = await response.Content.ReadAsStreamAsync(timeout.Token);
            return await ReadLimited(body, timeout.Token);
        }
        await using var file = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
        return await ReadLimited(file, timeout.Token);
    }

    /// <summary>The text of a stream that ends within the size limit; one that goes on past it is refused when it gets there.</summary>
    static async Task<string> ReadLimited(Stream stream, CancellationToken token)
    {
        var buffer = new byte[MaxSourceBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), token);
            if (read == 0)
                return System.Text.Encoding.UTF8.GetString(buffer, 0, length);
            length += read;
        }
        throw TooLarge();
    }

    static InvalidDataException TooLarge() => new($"too large: more than {MaxSourceBytes / 1024 / 1024} MB");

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

    /// <summary>The values of a fetched document, which must be one JSON object.</summary>
    static Dictionary<string, string> ParseFetched(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return Values(document.RootElement) ?? throw new InvalidDataException("not one JSON object of keys and values");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON at line {e.LineNumber + 1}", e);
        }
    }

    /// <summary>Reads a flat JSON object into texts, or null when the text is not one.</summary>
    static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return Values(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An object's values as texts: strings as they are, numbers and flags as written.</summary>
    static Dictionary<string, string>? Values(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => property.Value.GetRawText(),
            };
        return values;
    }
}
