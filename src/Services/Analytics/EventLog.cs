using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine;

namespace Services;

/// <summary>
/// Appends analytics, attribution and revenue events to "analytics.jsonl" in the player's folder, one JSON
/// object a line with the event in "name". The file is kept under a size limit by dropping its older half.
/// </summary>
public sealed class EventLog(string folder)
{
    public const string FileName = "analytics.jsonl";
    const long MaxBytes = 1 << 20;

    readonly object gate = new();
    bool failing;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    public void Write(string kind, string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            foreach (var (key, value) in parameters ?? new Dictionary<string, object>())
            {
                writer.WritePropertyName(key);
                JsonSerializer.Serialize(writer, value, value.GetType());
            }
            writer.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
        lock (gate)
        {
            try
            {
                Append(line);
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Recover(line, e);
            }
        }
    }

    void Append(string line)
    {
        File.AppendAllText(FilePath, line);
        if (new FileInfo(FilePath).Length > MaxBytes)
        {
            var lines = File.ReadAllLines(FilePath);
            AtomicFile.WriteAllText(FilePath, string.Join('\n', lines.Skip(lines.Length / 2)) + "\n");
        }
    }

    /// <summary>
    /// A folder or a dead link in the file's place is moved aside and the file begun again; any other fault is
    /// reported once, not at every event, until a write succeeds again.
    /// </summary>
    void Recover(string line, Exception fault)
    {
        try
        {
            if (DamagedFile.ClearTheWay(FilePath) is { } keptAs)
            {
                Log.Warning(DamagedFile.Report(FilePath, keptAs, "the events start afresh"));
                Append(line);
                failing = false;
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e;
        }
        if (!failing)
            Log.Warning($"{FilePath}: events are not recorded ({fault.Message}); they are dropped until the file can be written again");
        failing = true;
    }
}
