/*
 * Covers the one-id table from loading to destruction: lazy indexing, lookups by id and position,
 * patches, replacement of all rows, duplicates and missing content. Most cases go through
 * NumberTable, whose instance counter and IsIndexed flag expose when loading and indexing happen.
 * The row list and the index are separate structures, and the tests check that patches keep them
 * in step. The last test runs the sample component on the game's own content.
 */
using DataTableSystem.Sample;
using Engine;

namespace Ombrix.Tests.DataTableSystem;

public class OneIdTableTests
{
    /// <summary>
    /// Ids run from 1 to 5 in file order, so the row with id n sits at position n - 1.
    /// </summary>
    const string FiveRows = """{ "rows": [ { "id": 1, "name": "one" }, { "id": 2, "name": "two" }, { "id": 3, "name": "three" }, { "id": 4, "name": "four" }, { "id": 5, "name": "five" } ] }""";

    [Fact]
    public void A_table_loads_its_content_once_and_indexes_only_when_looked_up() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath, FiveRows);
        Assert.Equal(5, NumberTable.Rows!.Count);
        Assert.Equal(2, NumberTable.Made); // one throwaway instance to ask the path, one read from the file
        // Reading the rows loads the table but does not build the index; the first lookup by id
        // does that.
        Assert.False(NumberTable.IsIndexed);

        Assert.Equal("three", NumberTable.GetRowById(3)!.name);
        Assert.True(NumberTable.IsIndexed);
        Assert.Same(NumberTable.Rows, NumberTable.Rows);
        Assert.Equal(2, NumberTable.Made);
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    [Fact]
    public void Lookups_by_id_and_by_position_agree_with_the_row_list_through_patches() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath, FiveRows);
        for (int i = 0; i < 5; i++)
            Assert.Same(NumberTable.Rows![i], NumberTable.GetRowByIndex(i));
        Assert.Null(NumberTable.GetRowById(9));
        Assert.Equal(["Cannot find row with id: 9"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(NumberTable.GetRowByIdWithLog(9))));

        var seven = new NumberRow { id = 7, name = "seven" };
        // The index keeps the key that was asked for: the new row is found under 3, not under its
        // own id 7, and stands at position 2 where the old row was.
        Assert.True(NumberTable.PatchTable_ReplaceRow(3, seven));
        Assert.Same(seven, NumberTable.GetRowById(3));
        Assert.Null(NumberTable.GetRowById(7));
        Assert.Same(seven, NumberTable.Rows![2]);
        Assert.Same(seven, NumberTable.GetRowByIndex(2));
        Assert.False(NumberTable.PatchTable_ReplaceRow(8, seven));

        var six = new NumberRow { id = 6 };
        Assert.True(NumberTable.PatchTable_AddRow(six));
        Assert.Same(six, NumberTable.Rows![^1]);
        Assert.Same(six, NumberTable.GetRowByIndex(5));

        // A duplicate id is refused at info level, unlike in the two-id table, which logs an
        // error. Neither the list nor the row already stored changes.
        var info = run.LoggedDuring(LogLevel.Info, () => Assert.False(NumberTable.PatchTable_AddRow(new NumberRow { id = 2 })));
        Assert.Equal(["Đã tồn tại row với id này trong table: 2"], info);
        Assert.Equal(6, NumberTable.Rows!.Count);
        Assert.Equal("two", NumberTable.GetRowById(2)!.name);
    });

    [Fact]
    public void An_empty_table_answers_nothing_and_its_positions_are_out_of_range() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath, """{ "rows": [] }""");
        Assert.Empty(NumberTable.Rows!);
        Assert.Null(NumberTable.GetRowById(1));
        // Positions are strict: an invalid one throws, while an unknown id just gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => NumberTable.GetRowByIndex(0));
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    [Fact]
    public void A_new_row_list_replaces_the_old_one_at_once() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath, FiveRows);
        // Builds the index over the old rows first, so that the lookups below prove it does not
        // outlive them.
        Assert.NotNull(NumberTable.GetRowById(1));
        var rows = new List<NumberRow> { new() { id = 40, name = "forty" } };
        NumberTable.InitTable(rows);
        // The table keeps the caller's list itself, so later changes to that list would reach the
        // table.
        Assert.Same(rows, NumberTable.Rows);
        Assert.Equal("forty", NumberTable.GetRowById(40)!.name);
        Assert.Null(NumberTable.GetRowById(1));
    });

    [Fact]
    public void A_destroyed_table_is_loaded_afresh_at_the_next_access_and_indexes_again() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath, FiveRows);
        // The added row lives in the loaded instance and not in the content file, so it is gone
        // once the table has been destroyed and read again.
        Assert.True(NumberTable.PatchTable_AddRow(new NumberRow { id = 6 }));
        var destroyed = NumberTable.Loaded!;
        DataAsset.Destroy(destroyed);

        Assert.Equal(5, NumberTable.Rows!.Count);
        Assert.NotSame(destroyed, NumberTable.Loaded);
        // Rows has already loaded the new instance by this point, but no lookup has run, so the
        // index must not exist yet.
        Assert.False(NumberTable.IsIndexed);
        Assert.Null(NumberTable.GetRowById(6));
        Assert.Equal("five", NumberTable.GetRowById(5)!.name);
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    [Fact]
    public void A_missing_table_is_reported_at_every_access() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        Assert.Null(NumberTable.Rows);
        Assert.Null(NumberTable.GetRowById(1));
        Assert.False(NumberTable.PatchTable_AddRow(new NumberRow()));
        // The three calls above give null or false instead of throwing, and each tries the load
        // again, so the message appears three times.
        Assert.Equal(3, run.Logged(LogLevel.Error).Count(m => m == "Get Instance failed!"));
    });

    [Fact]
    public void A_duplicate_id_stops_the_index_where_it_stands() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content(NumberTable.AssetPath,
            """{ "rows": [ { "id": 1 }, { "id": 2 }, { "id": 1 }, { "id": 4 } ] }""");
        // The first lookup builds the index row by row and throws at the third row, which repeats
        // id 1. The entries for 1 and 2 stay, and later lookups use that partial index: 2 is
        // found, while 4 is not, although the list still holds its row.
        Assert.Throws<ArgumentException>(() => NumberTable.GetRowById(1));
        Assert.NotNull(NumberTable.GetRowById(2));
        Assert.Null(NumberTable.GetRowById(4));
        Assert.Equal(4, NumberTable.Rows!.Count);
    });

    [Fact]
    public void The_sample_reads_the_shipped_enemy_table_and_adds_a_row() => Isolated.Run(() =>
    {
        using var run = ContentRun.OnGameContent(() => new SceneObject("Sample").AddComponent<DataTableSystemTest>());
        // The sample logs during the first frame after boot. Lines logged while the scene was
        // being built would not be counted here.
        Assert.Equal(["Boss", "Monster"], run.LoggedDuring(LogLevel.Info, () => run.Frames(1)));
        var first = EnemyTable.GetRowById("enemy_1")!;
        Assert.Equal((1.5f, 4f), (first.range.min, first.range.max));
        Assert.Equal(["coin", "gem"], first.listReward);
        Assert.Equal("enemy_3", EnemyTable.Rows![^1].id);
    });
}
