using Engine;

namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>
/// A table whose rows each carry one unique id. The index enumerates in list order, so a position in it is a
/// position in the row list while ids are unique.
/// </summary>
public abstract class SoTableOneId<TTable, TRow, TId> : SoTable<TTable, TRow>
    where TTable : SoTableOneId<TTable, TRow, TId>, new()
    where TId : notnull
{
    const string MissingRow = "Cannot find row with id: ";
    const string RowExists = "Đã tồn tại row với id này trong table: ";

    protected OrderedDictionary<TId, TRow>? m_dictRow;

    /// <summary>The id index of the loaded table, built at its first use.</summary>
    public static OrderedDictionary<TId, TRow>? DictRow => Loaded(table => table.m_dictRow);

    /// <summary>The row of <paramref name="id"/>, or the empty row value.</summary>
    public static TRow? GetRowById(TId id) => DictRow is { } index && index.TryGetValue(id, out var row) ? row : default;

    public static TRow? GetRowByIdWithLog(TId id)
    {
        if (DictRow is { } index && index.TryGetValue(id, out var row))
            return row;
        Log.Error(MissingRow + id);
        return default;
    }

    /// <summary>The row at a position of the index (not an id); outside the rows it throws.</summary>
    public static TRow GetRowByIndex(int id) => (DictRow ?? []).GetAt(id).Value;

    /// <summary>Puts <paramref name="newRow"/> in the place of the row of <paramref name="id"/>, which it stays under whatever its own id.</summary>
    public static bool PatchTable_ReplaceRow(TId id, TRow newRow)
    {
        if (DictRow is not { } index || !index.TryGetValue(id, out var oldRow) || !ReplaceInList(oldRow, newRow))
            return false;
        index[id] = newRow;
        return true;
    }

    /// <summary>Appends <paramref name="newRow"/> under its own id, unless that id is taken.</summary>
    public static bool PatchTable_AddRow(TRow newRow)
    {
        if (Instance is not { } table || DictRow is not { } index)
            return false;
        var id = table.GetRowId(newRow);
        if (index.ContainsKey(id))
        {
            Log.Info(RowExists + id);
            return false;
        }
        index.Add(id, newRow);
        AppendToList(newRow);
        return true;
    }

    /// <summary>Indexes the rows as it goes, so a duplicate id leaves the rows before it indexed.</summary>
    protected override void SetListRow(List<TRow>? rows)
    {
        base.SetListRow(rows);
        m_dictRow = [];
        foreach (var row in rows ?? [])
            m_dictRow.Add(GetRowId(row), row);
    }

    protected abstract TId GetRowId(TRow row);
}
