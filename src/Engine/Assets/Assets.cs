using System.Text.Json;

namespace Engine;

/// <summary>
/// Packaged assets by resource path ("DataTable/ColorTable", "Levels/Level_7"). Code registers what it makes
/// (templates, meshes, sprites, sounds, data assets); JSON files in the content folder are read by path.
/// A loaded asset is cached for the run.
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
    static readonly List<Func<string, object?>> resolvers = [];

    /// <summary>Registers an asset made on first load.</summary>
    public static void Register(string path, Func<object?> factory)
    {
        factories[path] = factory;
        cache.Remove(path);
    }

    /// <summary>A template: a scene object built once, inactive, and copied by whoever loads it.</summary>
    public static void RegisterTemplate(string path, Action<SceneObject> build)
        => Register(path, () => Template.Build(Path.GetFileName(path), build));

    /// <summary>Adds a resolver asked for paths nothing has registered, such as files that appear in the content folder.</summary>
    public static void AddResolver(Func<string, object?> resolver) => resolvers.Add(resolver);

    /// <summary>
    /// The asset at a path: a registered one, one a resolver makes, or for a data asset type the content file of
    /// that path read into it. Null when there is none or it is of another type.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = LoadObject(path);
        if (asset == null && typeof(DataAsset).IsAssignableFrom(typeof(T)) && ReadContent<T>(path) is { } read)
        {
            ((DataAsset)(object)read).Name = Path.GetFileName(path);
            cache[path] = asset = read;
        }
        return asset as T;
    }

    /// <summary>A cached data asset that was destroyed is made or read afresh, as on its first load.</summary>
    static object? LoadObject(string path)
    {
        if (cache.TryGetValue(path, out var cached) && cached is not DataAsset { IsDestroyed: true })
            return cached;
        object? asset = null;
        if (factories.TryGetValue(path, out var factory))
            asset = factory();
        else
            foreach (var resolver in resolvers)
                if ((asset = resolver(path)) != null)
                    break;
        cache[path] = asset;
        return asset;
    }

    /// <summary>Every registered asset of type T at or below the folder <paramref name="folder"/>.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var list = new List<T>();
        foreach (var path in factories.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal) || p == folder).OrderBy(p => p, StringComparer.Ordinal))
            if (LoadObject(path) is T t)
                list.Add(t);
        return list;
    }

    public static string ContentFile(string path) => Path.Combine(Application.ContentPath, path + ".json");

    /// <summary>Reads a content JSON file into T; a missing file gives null, a malformed one an error naming the file.</summary>
    public static T? ReadContent<T>(string path, JsonSerializerOptions? options = null) where T : class
    {
        var file = ContentFile(path);
        if (!File.Exists(file))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), options ?? ContentJson.Options);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Path ?? "", e.Message);
        }
    }
}
