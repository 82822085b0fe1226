/*
 * Loads the preference file into an in-memory dictionary that answers all reads, and writes the
 * whole dictionary back after changes. Open sets the path and replaces the contents. Setters and
 * deletions only alter memory and note the time through MarkDirty; SaveIfDue compares that time
 * with the clock and calls Save once the delay is over, so it has to be called repeatedly.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Integers, floats and strings by key, kept as one flat JSON object. A change reaches the disk within a second,
/// by writing beside the file and renaming over it; a damaged file is logged and read as empty.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    const double SaveDelaySeconds = 0.5;

    static readonly object gate = new();
    static readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    static string? path;
    /// <summary>
    /// Loop.RealNow at the first change not yet saved; negative means there is nothing to write.
    /// </summary>
    static double dirtySince = -1;
    static bool saveFailing;

    internal static void Open(string filePath)
    {
        path = filePath;
        saveFailing = false;
        values.Clear();
        if (DamagedFile.ClearTheWay(filePath) is { } keptAs)
        {
            Log.Warning(DamagedFile.Report(filePath, keptAs, "the preferences start empty"));
            return;
        }
        if (!File.Exists(filePath))
            return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(filePath)) is not JsonObject root)
                throw new JsonException("the top level is not an object");
            // Nulls, arrays and nested objects are skipped, so the next save drops them from the
            // file.
            foreach (var (key, node) in root)
                if (node is JsonValue value)
                    values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"{filePath}: damaged preferences were read as empty ({e.Message})");
        }
    }

    public static bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        // A stored fraction is cut toward zero, so 2.9 reads as 2; a value held as text gives the
        // default.
        lock (gate)
            return values.TryGetValue(key, out var v) && v.TryGetValue(out double d) ? (int)d : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v.TryGetValue(out double d) ? (float)d : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v))
                return defaultValue;
            if (v.TryGetValue(out string? s))
                return s;
            // A number reads back as culture-independent text, so 1.5 gives "1.5" under any
            // locale.
            return v.TryGetValue(out double d) ? d.ToString(CultureInfo.InvariantCulture) : defaultValue;
        }
    }

    // Numbers are held as doubles, the type every read asks for, so a value reads back in the run that set it.
    public static void SetInt(string key, int value) => Set(key, JsonValue.Create((double)value));
    public static void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));
    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public static void DeleteKey(string key)
    {
        // Removing an absent key changes nothing and so causes no write.
        lock (gate)
            if (values.Remove(key))
                MarkDirty();
    }

    static void Set(string key, JsonValue value)
    {
        lock (gate)
        {
            values[key] = value;
            MarkDirty();
        }
    }

    static void MarkDirty()
    {
        // Later changes keep the first time; otherwise a steady stream of them would put off the
        // save forever. With changes at 10.0 and 10.4, the save falls due at 10.5.
        if (dirtySince < 0)
            dirtySince = Loop.RealNow;
    }

    internal static void SaveIfDue()
    {
        if (dirtySince >= 0 && Loop.RealNow - dirtySince >= SaveDelaySeconds)
            Save();
    }

    /// <summary>Writes the store now, atomically.</summary>
    public static void Save()
    {
        string text;
        lock (gate)
        {
            if (dirtySince < 0 || path == null)
                return;
            var root = new JsonObject();
            // A JSON node can have only one parent, and loaded values still belong to the parsed
            // root, so each is cloned.
            foreach (var (key, value) in values)
                root[key] = value.DeepClone();
            text = root.ToJsonString();
            // Cleared under the lock, before the write, so a change made while the file is being
            // written marks the store dirty again and gets its own save.
            dirtySince = -1;
        }
        try
        {
            AtomicFile.WriteAllText(path, text);
            if (saveFailing)
                Log.Info($"{path}: preferences saved again");
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once while the writes keep failing; each retry would only repeat it.
            if (!saveFailing)
                Log.Warning($"{path}: preferences not saved ({e.Message}); tried again until they are");
            saveFailing = true;
            // Marking the store dirty again makes SaveIfDue retry after another delay.
            lock (gate)
                MarkDirty();
        }
    }
}
