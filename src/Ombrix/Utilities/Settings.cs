using Engine;
using Ombrix.Utilities.Json;

namespace Ombrix.Utilities;

/// <summary>
/// Settings by section and key: the player's optional settings.json overrides the one shipped with the content.
/// A file that cannot be read, or a key of the wrong kind, is reported by file and key and the default is kept.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    static readonly object gate = new();
    static (string File, JsonValue Root)[]? layers;

    public static string GetString(string section, string key, string defaultValue) => Find(section, key, report: true)?.Text ?? defaultValue;

    /// <summary>The settings file whose value of the key stands, or null when the default does.</summary>
    public static string? FileOf(string section, string key) => Find(section, key, report: false)?.File;

    static (string File, string Text)? Find(string section, string key, bool report)
    {
        foreach (var (file, root) in Layers())
        {
            if (!root.TryGet(section, out var group))
                continue;
            if (group.Kind != JsonKind.Object)
            {
                if (report)
                    Log.Error($"{file}: \"{section}\" is not an object; its settings are ignored");
                continue;
            }
            if (!group.TryGet(key, out var value))
                continue;
            if (value.Kind == JsonKind.String)
                return (file, value.Text);
            if (report)
                Log.Error($"{file}: \"{section}.{key}\" must be a text; it is ignored");
        }
        return null;
    }

    /// <summary>The files, read once the engine knows its folders; a read before that finds no settings and keeps nothing.</summary>
    static (string File, JsonValue Root)[] Layers()
    {
        if (!Loop.IsBooted)
            return [];
        lock (gate)
            return layers ??= [.. new[] { Application.PersistentDataPath, Application.ContentPath }.Select(folder => Path.Combine(folder, FileName)).Select(Read).OfType<(string, JsonValue)>()];
    }

    static (string, JsonValue)? Read(string file)
    {
        if (Directory.Exists(file))
        {
            Log.Error($"{file}: a folder stands where the settings file belongs; it is ignored");
            return null;
        }
        if (!File.Exists(file))
            return null;
        try
        {
            var root = JsonReader.Parse(File.ReadAllText(file));
            if (root.Kind == JsonKind.Object)
                return (file, root);
            Log.Error($"{file}: the settings are not a JSON object; they are ignored");
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file}: the settings cannot be read ({e.Message}); they are ignored");
        }
        return null;
    }
}
