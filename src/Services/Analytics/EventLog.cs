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
                File.AppendAllText(FilePath, line);
                if (new FileInfo(FilePath).Length > MaxBytes)
                {
                    var lines = File.ReadAllLines(FilePath);
                    AtomicFile.WriteAllText(FilePath, string.Join('\n', lines.Skip(lines.Length / 2)) + "\n");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{FilePath}: event not recorded ({e.Message})");
            }
        }
    }
}
