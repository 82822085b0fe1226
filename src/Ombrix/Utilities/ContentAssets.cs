using Engine;

namespace Ombrix.Utilities;

/// <summary>
/// Reads the framework's data assets from the content folder: the asset at a resource path such as
/// "DataTable/LevelTableNew" is the JSON file of that path. Assets registered by code at the same path come first.
/// </summary>
static class ContentAssets
{
    static readonly Dictionary<string, Func<object?>> readers = new(StringComparer.Ordinal);

    static ContentAssets() => Assets.AddResolver(path => readers.TryGetValue(path, out var read) ? read() : null);

    public static T? Load<T>(string path) where T : DataAsset
    {
        readers.TryAdd(path, () => Assets.ReadContent<T>(path));
        return Assets.Load<T>(path);
    }
}
