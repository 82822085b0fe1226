/*
 * Keeps a three-level index beside a table's row list and answers lookups that give one, two or
 * all three ids. SetListRow builds the index from the ids a subclass reads off each row, and the
 * static lookups pass it to IdIndex with the ids outermost first.
 */
namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>A table whose rows are found by three ids, indexed as maps nested three deep.</summary>
public abstract class SoTableThreeId<TTable, TRow, TId1, TId2, TId3> : SoTable<TTable, TRow>
    where TTable : SoTableThreeId<TTable, TRow, TId1, TId2, TId3>, new()
    where TId1 : notnull
    where TId2 : notnull
    where TId3 : notnull
{
    /// <summary>
    /// Has to equal the nesting depth of m_dictRow: with one id given, two levels remain below it
    /// to gather rows from, and with two ids one level remains.
    /// </summary>
    const int Levels = 3;

    protected OrderedDictionary<TId1, OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>>? m_dictRow;

    public static OrderedDictionary<TId1, OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>>? DictRow => Loaded(table => table.m_dictRow);

    public static TRow? GetRowById(TId1 id1, TId2 id2, TId3 id3) => IdIndex.Row<TRow>(DictRow, [id1, id2, id3], log: false);
    public static TRow? GetRowByIdWithLog(TId1 id1, TId2 id2, TId3 id3) => IdIndex.Row<TRow>(DictRow, [id1, id2, id3], log: true);

    public static OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>? GetDictRowById(TId1 id1)
        => IdIndex.Find(DictRow, [id1], log: false) as OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>;
    public static OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>? GetDictRowByIdWithLog(TId1 id1)
        => IdIndex.Find(DictRow, [id1], log: true) as OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>;
    public static OrderedDictionary<TId3, TRow>? GetDictRowById(TId1 id1, TId2 id2) => IdIndex.Find(DictRow, [id1, id2], log: false) as OrderedDictionary<TId3, TRow>;
    public static OrderedDictionary<TId3, TRow>? GetDictRowByIdWithLog(TId1 id1, TId2 id2) => IdIndex.Find(DictRow, [id1, id2], log: true) as OrderedDictionary<TId3, TRow>;

    public static List<TRow> GetListRowById(TId1 id1) => IdIndex.Rows<TRow>(DictRow, Levels, [id1], log: false);
    public static List<TRow> GetListRowById(TId1 id1, TId2 id2) => IdIndex.Rows<TRow>(DictRow, Levels, [id1, id2], log: false);

    protected override void SetListRow(List<TRow>? rows)
    {
        // The index is built before anything is stored, so a build that throws leaves the table
        // with its previous list and index. A null list is indexed as an empty one.
        var index = IdIndex.Build<OrderedDictionary<TId1, OrderedDictionary<TId2, OrderedDictionary<TId3, TRow>>>, TRow>(rows ?? [], Ids);
        base.SetListRow(rows);
        m_dictRow = index;
    }

    object[] Ids(TRow row)
    {
        GetRowId(row, out var id1, out var id2, out var id3);
        // The order here decides the nesting, so it must match the key types of m_dictRow from the
        // outside in.
        return [id1, id2, id3];
    }

    protected abstract void GetRowId(TRow row, out TId1 id1, out TId2 id2, out TId3 id3);
}
