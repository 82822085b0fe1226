using Engine;

namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>
/// Reads tables from the content folder: a table's path, such as "DataTable/LevelTableNew", is a JSON file of
/// the form { "rows": [ ... ] }. Assets registered by code at the same path come first.
/// </summary>
static class TableContent
{
    static readonly Dictionary<string, Func<object?>> readers = new(StringComparer.Ordinal);

    static TableContent() => Assets.AddResolver(path => readers.TryGetValue(path, out var read) ? read() : null);

    public static T? Load<T>(string path) where T : DataAsset
    {
        readers.TryAdd(path, () => Assets.ReadContent<T>(path));
        return Assets.Load<T>(path);
    }
}
