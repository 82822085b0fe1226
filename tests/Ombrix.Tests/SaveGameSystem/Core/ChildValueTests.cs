/*
 * Exercises the calls that use a node or a database as a list of values: adding under automatic
 * keys, searching, deleting and reading by key. A search walks the children in order and converts
 * them to the kind asked for, so both the order and the kind of the children decide the outcome.
 * The last two tests use separate launches over one folder to show what reaches the save files.
 */
using Engine;
using Ombrix.SaveGameSystem;

namespace Ombrix.Tests.SaveGameSystem.Core;

public class ChildValueTests
{
    [Fact]
    public void Values_take_fresh_automatic_keys_on_a_node_and_on_the_database() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        var list = db["list"]!;
        list["x"]!.IntValue = 1;
        // The three values get keys 0, 1 and 2. Deleting 20 removes key 1, but the counter does
        // not go back, so the next value gets 3.
        list.AddChildValueRange([10, 20, 30]);
        Assert.True(list.DeleteChildValue(20));
        list.AddChildValue("later");
        Assert.Equal(["x", "0", "2", "3"], list.GetEnumerableExactOrder().Select(n => n.Key));
        Assert.Equal(NodeType.String, list["3"]!.NodeType);

        db.AddChildValue(5L);
        Assert.True(db.TryGetChildValue("0", out long five));
        Assert.Equal(5, five);
        // A direct child of the database has no parent node.
        Assert.Null(db["0"]!.Parent);

        var plain = db["plain"]!;
        plain.IntValue = 3;
        // Adding a child turns the Int node into an Object. The child keeps true as the Int 1.
        plain.AddChildValue(true);
        Assert.Equal((NodeType.Object, NodeType.Int, 1), (plain.NodeType, plain["0"]!.NodeType, plain["0"]!.IntValue));
    });

    [Fact]
    public void Each_kind_compares_in_its_own_way() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        var node = db["kinds"]!;
        node.AddChildValue(1000.0005f);
        // Floats compare with a tolerance: at this size a difference of about 0.0005 is equal,
        // while about 0.0025 in the next check is not.
        Assert.True(node.HasChildValue(1000f));
        Assert.False(node.HasChildValue(1000.002f + 0.001f));
        node.AddChildValue(7);
        // A nonzero number reads as true, and below the decimal 7.00 equals the Int 7 despite its
        // trailing zeros.
        Assert.True(node.HasChildValue(true));
        Assert.True(node.HasChildValue(1.00m + 6));

        var dates = db["dates"]!;
        var morning = new DateTime(2024, 3, 5, 10, 30, 0, 250);
        dates.AddChildValue_Date(morning);
        Assert.Equal("05-03-2024", dates["0"]!.StringValue);
        // Only the day is stored, so it reads back as midnight. The search keeps the time of its
        // argument and matches midnight alone.
        Assert.False(dates.HasChildValue_Date(morning));
        Assert.True(dates.HasChildValue_Date(morning.Date));
        dates.AddChildValue_DateTime(morning);
        // The stored text ends at whole seconds, so the 250 milliseconds are lost and only the
        // time without them matches.
        Assert.False(dates.HasChildValue_DateTime(morning));
        Assert.True(dates.HasChildValue_DateTime(morning.AddMilliseconds(-250)));
        // Compares the time of day and ignores the date, so a day in 1999 still matches.
        Assert.True(dates.HasChildValue_Time(new DateTime(1999, 1, 1, 10, 30, 0)));
        // Deletion accepts the time of day that the search above refused. It removes child 0, the
        // bare date, and leaves child 1, which holds the date with its time.
        Assert.True(dates.DeleteChildValue_Date(morning));
        Assert.Equal(["1"], dates.GetEnumerableExactOrder().Select(n => n.Key));

        var text = db["text"]!;
        text.AddChildValue("A");
        Assert.False(text.HasChildValue("a"));
    });

    [Fact]
    public void Walks_read_undefined_children_as_the_default_and_fail_on_the_first_child_they_cannot_read() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        var mixed = db["mixed"]!;
        mixed.AddChild("u");
        mixed.AddChildValue("a");
        mixed.AddChildValue(5);
        // The undefined child comes first and reads as 0, so the walk ends before it reaches the
        // text.
        Assert.True(mixed.HasChildValue(0));
        Assert.False(mixed.DeleteChildValue("")); // text deletions pass over the undefined child
        // The walk reads 0 and then fails on the text "a", although the 5 it looks for comes next.
        // In the check below, "b" passes the text and fails on the number.
        Assert.Equal("Node value is not number", Assert.Throws<InvalidOperationException>(() => mixed.HasChildValue(5)).Message);
        Assert.Equal("Node value is not string", Assert.Throws<InvalidOperationException>(() => mixed.HasChildValue("b")).Message);
        // Deleting by a text test does not fail on the number 5, unlike the search above.
        Assert.Equal(1, mixed.DeleteAllChildValue((string s) => s == "a"));
        // The undefined child counts as 0 here, so it goes together with the 5.
        Assert.Equal(2, mixed.DeleteAllChildValue((int n) => n >= 0));
        Assert.Equal(0, mixed.ChildCount);
        Assert.Equal(0, mixed.DeleteAllChildValue((int n) => true));

        var odd = db["odd"]!;
        odd.AddChildValue("not a date");
        Assert.Throws<FormatException>(() => odd.HasChildValue_DateTime(DateTime.Now));
    });

    [Fact]
    public void Reading_by_key_gives_the_default_for_a_missing_or_undefined_child_and_creates_nothing() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var node = SaveGame.Login()["read"]!;
        // Unlike the indexer, this read creates no child.
        Assert.False(node.TryGetChildValue("x", 9, out int missing));
        Assert.Equal(9, missing);
        Assert.Equal(0, node.ChildCount);
        node.AddChild("x");
        // True means that the child exists, not that it has a value: the undefined child still
        // gives the default 9.
        Assert.True(node.TryGetChildValue("x", 9, out int undefined));
        Assert.Equal(9, undefined);
        node["x"]!.IntValue = 4;
        Assert.True(node.TryGetChildValue("x", 9, out int four));
        Assert.Equal(4, four);
        Assert.False(node.TryGetChildValue("", out string _));
        Assert.Equal(["Child key cannot empty"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Lists_reach_the_save_files_like_any_other_children() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        // Each launch stands for a fresh start of the program, so the second can know only what
        // the first left in the folder.
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(path);
            var list = SaveGame.Login()["list"]!;
            list.AddChildValueRange([3, 4]);
            list.DeleteChildValue(3);
            SaveGame.Default["times"]!.AddChildValue_Time(new DateTime(2000, 1, 1, 8, 0, 0));
        });
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(path);
            var list = SaveGame.Login()["list"]!;
            Assert.Equal(["1"], list.GetEnumerableExactOrder().Select(n => n.Key));
            // The counter holds the last key given and is saved with the node. A value added now
            // would get key 2, not reuse 0.
            Assert.Equal(1, list.ChildKeySeq);
            Assert.True(SaveGame.Default["times"]!.HasChildValue_Time(new DateTime(1990, 6, 6, 8, 0, 0)));
        });
    });

    [Fact]
    public void A_null_text_is_kept_as_the_empty_text_and_its_document_is_still_written()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(data);
            var player = SaveGame.Login()["player"]!;
            player["coins"]!.IntValue = 40;
            player["name"]!.StringValue = null;
            player["tags"]!.AddChildValue((string)null!);
            // Written after the null texts, so finding it in the second launch shows that they did
            // not cut the document short.
            player["level"]!.IntValue = 7;
            SaveGame.Logout();
        });
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(data);
            var player = SaveGame.Login()["player"]!;
            Assert.Equal((40, 7), (player["coins"]!.IntValue, player["level"]!.IntValue));
            Assert.Equal(("", ""), (player["name"]!.StringValue, player["tags"]!["0"]!.StringValue));
        });
    }
}
