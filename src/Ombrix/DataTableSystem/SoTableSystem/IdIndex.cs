using System.Collections;
using Engine;

namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>
/// The index of a table keyed by several ids: insertion-ordered maps nested one level per id, the rows in the
/// innermost maps. Each table class gives its typed view of these walks.
/// </summary>
static class IdIndex
{
    /// <summary>Indexes every row before answering, so a duplicate combination of ids changes nothing.</summary>
    public static TIndex Build<TIndex, TRow>(IEnumerable<TRow> rows, Func<TRow, object[]> ids) where TIndex : IDictionary, new()
    {
        var index = new TIndex();
        foreach (var row in rows)
        {
            var keys = ids(row);
            IDictionary map = index;
            foreach (var key in keys.AsSpan(0, keys.Length - 1))
                map = Inner(map, key) ?? AddInner(map, key);
            map.Add(keys[^1], row);
        }
        return index;
    }

    /// <summary>The map under <paramref name="key"/>, or null.</summary>
    public static IDictionary? Inner(IDictionary map, object key) => map.Contains(key) ? (IDictionary?)map[key] : null;

    /// <summary>Adds an empty map of the level's own type under <paramref name="key"/>.</summary>
    public static IDictionary AddInner(IDictionary map, object key)
    {
        var inner = (IDictionary)Activator.CreateInstance(map.GetType().GetGenericArguments()[1])!;
        map.Add(key, inner);
        return inner;
    }

    /// <summary>Walks the levels with <paramref name="ids"/>: the map or row reached, or null at the first missing id.</summary>
    public static object? Find(IDictionary? index, object[] ids, bool log)
    {
        object? node = index;
        for (int level = 0; level < ids.Length; level++)
        {
            if (node is not IDictionary map || !map.Contains(ids[level]))
            {
                if (log && node != null)
                    Log.Error($"Id{level + 1} not exist: {ids[level]}");
                return null;
            }
            node = map[ids[level]];
        }
        return node;
    }

    public static TRow? Row<TRow>(IDictionary? index, object[] ids, bool log) => Find(index, ids, log) is TRow row ? row : default;

    /// <summary>A new list of the rows under the leading <paramref name="ids"/>, depth first in index order.</summary>
    public static List<TRow> Rows<TRow>(IDictionary? index, int levels, object[] ids, bool log)
    {
        var rows = new List<TRow>();
        if (Find(index, ids, log) is { } node)
            Collect(node, levels - ids.Length, rows);
        return rows;
    }

    static void Collect<TRow>(object node, int levels, List<TRow> rows)
    {
        if (levels == 0)
        {
            rows.Add((TRow)node);
            return;
        }
        foreach (var inner in ((IDictionary)node).Values)
            Collect(inner!, levels - 1, rows);
    }
}
