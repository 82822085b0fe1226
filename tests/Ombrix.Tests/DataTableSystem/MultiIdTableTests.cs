/*
 * Covers the tables keyed by two, three and four ids: lookups at each depth, the order of listed
 * rows, duplicate ids and patches. A test writes JSON to the table's asset path, and the static
 * table calls then read it. The plain lookups stay silent about a missing id, while the WithLog
 * variants name the first id that failed. The patch test builds on its own earlier steps, so their
 * order matters.
 */
using Engine;

namespace Ombrix.Tests.DataTableSystem;

public class MultiIdTableTests
{
    /// <summary>
    /// The first id 1 has two rows and 2 has one, so a lookup by the first id alone can return
    /// several rows.
    /// </summary>
    const string Pairs = """{ "rows": [ { "a": 1, "b": "a", "name": "1a" }, { "a": 1, "b": "b", "name": "1b" }, { "a": 2, "b": "a", "name": "2a" } ] }""";

    static List<string> Names(List<KeyedRow> rows) => rows.Select(r => r.name).ToList();

    [Fact]
    public void Two_id_lookups_answer_rows_maps_and_lists_and_name_the_first_missing_id() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(PairTable.AssetPath, Pairs);
        Assert.Equal("1b", PairTable.GetRowById(1, "b")!.name);
        Assert.Equal(["1a", "1b"], Names(PairTable.GetListRowById(1)));
        // The inner map is handed out itself, not as a copy, so changes made to it reach the
        // table. The row list further down behaves differently.
        Assert.Same(PairTable.DictRow![2], PairTable.GetDictRowById(2));
        // For an unknown id a list lookup gives an empty list, whereas row and map lookups give
        // null.
        Assert.Empty(PairTable.GetListRowById(3));
        Assert.Null(PairTable.GetRowById(1, "z"));
        Assert.Empty(run.Logged(LogLevel.Error));

        Assert.Equal(["Id1 not exist: 3"], run.LoggedDuring(LogLevel.Error, () => Assert.Empty(PairTable.GetListRowByIdWithLog(3))));
        Assert.Equal(["Id2 not exist: z"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(PairTable.GetRowByIdWithLog(1, "z"))));
        // Both ids are unknown here, but the search stops at the first level, so only Id1 is
        // reported.
        Assert.Equal(["Id1 not exist: 9"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(PairTable.GetRowByIdWithLog(9, "z"))));
        Assert.Equal(["Id1 not exist: 9"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(PairTable.GetDictRowByIdWithLog(9))));

        // The list is built for the caller: clearing it leaves the table's two rows in place.
        var list = PairTable.GetListRowById(1);
        list.Clear();
        Assert.Equal(2, PairTable.GetListRowById(1).Count);
    });

    [Fact]
    public void Deeper_tables_list_their_rows_depth_first_in_index_order() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start()
            .Content(TripleTable.AssetPath, """{ "rows": [ { "a": 1, "b": "x", "c": 1, "name": "P" }, { "a": 1, "b": "y", "c": 1, "name": "Q" }, { "a": 1, "b": "x", "c": 2, "name": "R" } ] }""")
            .Content(QuadTable.AssetPath, """{ "rows": [ { "a": 1, "b": "x", "c": 1, "d": 1, "name": "S" }, { "a": 1, "b": "x", "c": 1, "d": 2, "name": "T" } ] }""");
        // The file order is P, Q, R. Listing walks the index instead: all of x first (P, R), then
        // y (Q), with keys in order of first appearance.
        Assert.Equal(["P", "R", "Q"], Names(TripleTable.GetListRowById(1)));
        Assert.Equal(["P", "R"], Names(TripleTable.GetListRowById(1, "x")));
        Assert.Equal("R", TripleTable.GetRowById(1, "x", 2)!.name);
        Assert.Equal(["Id3 not exist: 5"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(TripleTable.GetRowByIdWithLog(1, "x", 5))));

        Assert.Equal(["S", "T"], Names(QuadTable.GetListRowById(1, "x", 1)));
        // With three of the four ids given, the result is the innermost map, keyed by the fourth,
        // so 2 finds T.
        Assert.Equal("T", QuadTable.GetDictRowById(1, "x", 1)![2].name);
        Assert.Equal(["Id3 not exist: 7"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(QuadTable.GetDictRowByIdWithLog(1, "x", 7))));
        Assert.Equal(["Id2 not exist: q"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(QuadTable.GetDictRowByIdWithLog(1, "q"))));
    });

    [Fact]
    public void A_duplicate_pair_of_ids_fails_every_build_and_leaves_the_table_as_it_was() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(PairTable.AssetPath,
            """{ "rows": [ { "a": 1, "b": "a" }, { "a": 2, "b": "a" }, { "a": 1, "b": "a" } ] }""");
        // The pair (2, a) is unique, yet looking it up throws, because the index is built over all
        // rows and the first and third share (1, a). The second call throws too, so no partly
        // built index is left to answer it. The row list itself stays readable.
        Assert.Throws<ArgumentException>(() => PairTable.GetRowById(2, "a"));
        Assert.Throws<ArgumentException>(() => PairTable.GetListRowById(2));
        Assert.Equal(3, PairTable.Rows!.Count);

        var before = PairTable.Rows;
        // Both rows have the same a and the same default b, so they collide. The old list must
        // still be in place after the throw.
        Assert.Throws<ArgumentException>(() => PairTable.InitTable([new KeyedRow { a = 5 }, new KeyedRow { a = 5 }]));
        Assert.Same(before, PairTable.Rows);
    });

    [Fact]
    public void Two_id_patches_add_replace_and_swap_whole_maps() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(PairTable.AssetPath, Pairs);
        var added = new KeyedRow { a = 3, b = "c", name = "3c" };
        Assert.True(PairTable.PatchTable_AddRow(added));
        Assert.Same(added, PairTable.GetRowById(3, "c"));
        Assert.Same(added, PairTable.Rows![^1]);

        // The pair (1, b) is taken, so the row is refused with an error saying that it already
        // exists, and the count stays at the original three plus the one added.
        Assert.Equal(["Đã tồn tại row này trong table: 1 - b"],
            run.LoggedDuring(LogLevel.Error, () => Assert.False(PairTable.PatchTable_AddRow(new KeyedRow { a = 1, b = "b" }))));
        Assert.Equal(4, PairTable.Rows!.Count);

        Assert.Empty(run.LoggedDuring(LogLevel.Error, () => Assert.False(PairTable.PatchTable_ReplaceRow(1, "q", added))));
        // The replacement carries the ids 8 and h but is filed under the pair that was asked for,
        // (1, a), and takes over that row's position in the list.
        var replacement = new KeyedRow { a = 8, b = "h", name = "new" };
        Assert.True(PairTable.PatchTable_ReplaceRow(1, "a", replacement));
        Assert.Same(replacement, PairTable.GetRowById(1, "a"));
        Assert.Same(replacement, PairTable.Rows![0]);

        Assert.Equal(["Id1 not exist: 9"], run.LoggedDuring(LogLevel.Error, () => Assert.False(PairTable.PathTable_ReplaceDictRowById1(9, []))));
        var map = new OrderedDictionary<string, KeyedRow> { ["m"] = new() { a = 1, b = "m", name = "1m" } };
        Assert.True(PairTable.PathTable_ReplaceDictRowById1(1, map));
        Assert.Same(map, PairTable.GetDictRowById(1));
        // Swapping the map of id 1 removes that id's old rows from the list and appends the new
        // map's rows at the end, so 1m comes after 2a and 3c.
        Assert.Equal(["2a", "3c", "1m"], Names(PairTable.Rows!));
    });
}
