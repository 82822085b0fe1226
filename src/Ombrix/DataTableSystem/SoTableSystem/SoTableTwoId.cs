using Engine;

namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>A table whose rows are found by a pair of ids, indexed as a map of maps.</summary>
public abstract class SoTableTwoId<TTable, TRow, TId1, TId2> : SoTable<TTable, TRow>
    where TTable : SoTableTwoId<TTable, TRow, TId1, TId2>, new()
    where TId1 : notnull
    where TId2 : notnull
{
    const int Levels = 2;
    const string MissingId1 = "Id1 not exist: ";
    const string RowExists = "Đã tồn tại row này trong table: {0} - {1}";
    const string MissingFromList = "Wtf, trong list không có row có trong dict";

    protected OrderedDictionary<TId1, OrderedDictionary<TId2, TRow>>? m_dictRow;

    public static OrderedDictionary<TId1, OrderedDictionary<TId2, TRow>>? DictRow => Loaded(table => table.m_dictRow);

    public static TRow? GetRowById(TId1 id1, TId2 id2) => IdIndex.Row<TRow>(DictRow, [id1, id2], log: false);
    public static TRow? GetRowByIdWithLog(TId1 id1, TId2 id2) => IdIndex.Row<TRow>(DictRow, [id1, id2], log: true);

    public static OrderedDictionary<TId2, TRow>? GetDictRowById(TId1 id1) => IdIndex.Find(DictRow, [id1], log: false) as OrderedDictionary<TId2, TRow>;
    public static OrderedDictionary<TId2, TRow>? GetDictRowByIdWithLog(TId1 id1) => IdIndex.Find(DictRow, [id1], log: true) as OrderedDictionary<TId2, TRow>;

    public static List<TRow> GetListRowById(TId1 id1) => IdIndex.Rows<TRow>(DictRow, Levels, [id1], log: false);
    public static List<TRow> GetListRowByIdWithLog(TId1 id1) => IdIndex.Rows<TRow>(DictRow, Levels, [id1], log: true);

    /// <summary>Puts <paramref name="newRow"/> in the place of the row of (id1, id2), which it stays under whatever its own ids.</summary>
    public static bool PatchTable_ReplaceRow(TId1 id1, TId2 id2, TRow newRow)
    {
        if (ById1(id1) is not { } inner || !inner.TryGetValue(id2, out var oldRow) || !ReplaceInList(oldRow, newRow))
            return false;
        inner[id2] = newRow;
        return true;
    }

    /// <summary>Appends <paramref name="newRow"/> under its own ids, unless they are taken.</summary>
    public static bool PatchTable_AddRow(TRow newRow)
    {
        if (Instance is not { } table || DictRow is not { } index)
            return false;
        table.GetRowId(newRow, out var id1, out var id2);
        var inner = index.GetValueOrDefault(id1);
        if (inner != null && inner.ContainsKey(id2))
        {
            Log.Error(string.Format(RowExists, id1, id2));
            return false;
        }
        if (inner == null)
            index.Add(id1, inner = []);
        inner.Add(id2, newRow);
        AppendToList(newRow);
        return true;
    }

    /// <summary>
    /// Replaces the whole map under <paramref name="id1"/> with <paramref name="dict"/> itself. Its rows join the end
    /// of the row list and the replaced map's rows leave it, so that the list and the index agree again.
    /// </summary>
    public static bool PathTable_ReplaceDictRowById1(TId1 id1, OrderedDictionary<TId2, TRow> dict)
    {
        if (ById1(id1) is not { } old)
            return false;
        var rows = Instance!.listRow!;
        foreach (var row in old.Values)
            if (!rows.Remove(row))
                Log.Error(MissingFromList);
        rows.AddRange(dict.Values);
        DictRow![id1] = dict;
        return true;
    }

    static OrderedDictionary<TId2, TRow>? ById1(TId1 id1)
    {
        if (DictRow is not { } index)
            return null;
        if (index.TryGetValue(id1, out var inner))
            return inner;
        Log.Error(MissingId1 + id1);
        return null;
    }

    protected override void SetListRow(List<TRow>? rows)
    {
        var index = IdIndex.Build<OrderedDictionary<TId1, OrderedDictionary<TId2, TRow>>, TRow>(rows ?? [], Ids);
        base.SetListRow(rows);
        m_dictRow = index;
    }

    object[] Ids(TRow row)
    {
        GetRowId(row, out var id1, out var id2);
        return [id1, id2];
    }

    protected abstract void GetRowId(TRow row, out TId1 id1, out TId2 id2);
}
