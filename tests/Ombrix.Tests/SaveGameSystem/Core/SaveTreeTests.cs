/*
 * Tests the node tree itself: creating children through the indexer, automatic keys and order,
 * deletion, and the typed getters and setters. A node's kind changes with its use, becoming an
 * Object when a child is reached through it and a value kind when it is set. Empty keys are
 * refused with a logged error or a plain false, whereas reading a value as the wrong kind throws.
 */
using Engine;
using Ombrix.SaveGameSystem;

namespace Ombrix.Tests.SaveGameSystem.Core;

public class SaveTreeTests
{
    [Fact]
    public void The_indexer_creates_children_and_a_node_set_to_a_value_keeps_its_id_and_children() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        var player = db["player"]!;
        player["a"]!.IntValue = 1;
        // Setting a value changes the kind but drops neither the child nor the id. Reaching for
        // the child two lines below makes the node an Object again, still with id 101, so no new
        // id is used up.
        player.IntValue = 5;
        Assert.Equal(NodeType.Int, player.NodeType);
        Assert.Equal(1, player["a"]!.IntValue);
        Assert.Equal((NodeType.Object, 101L, 101L), (player.NodeType, player.NodeId, db.NodeIdSeq));

        Assert.Null(db[""]);
        Assert.False(db.HasChild(""));
        Assert.False(player.TryGetChild(out _, "a", "", "b"));
        Assert.False(player.TryGetChild(out _, Array.Empty<string>()));
        Assert.False(db.TryGetChild(out _, Array.Empty<string>()));
        Assert.True(db.TryGetChild(out var found, "player", "a"));
        Assert.Same(player["a"], found);
        // Five calls above were refused, but only three of them log.
        Assert.Equal(["Child key cannot empty", "Child key cannot empty", "Child keys cannot empty"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Automatic_keys_skip_taken_ones_and_deletion_keeps_the_order_of_the_rest() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var list = SaveGame.Login()["list"]!;
        list.AddChild("1");
        // Key 1 was taken by hand, so the counter steps over it and gives 0, 2 and 3.
        var keys = new[] { list.AddChild(), list.AddChild(), list.AddChild() }.Select(n => n.Key);
        Assert.Equal(["0", "2", "3"], keys);
        list.DeleteChild("2");
        list.DeleteChild("missing");
        // The order is that of insertion, not of the keys, and deleting 2 closes the gap without
        // moving the others. The missing key changes nothing and is only logged.
        Assert.Equal(["1", "0", "3"], list.GetEnumerableExactOrder().Select(n => n.Key));
        Assert.Equal(0, list.DeleteAllChild(_ => false));
        Assert.Contains("Has no child with this key to delete: missing", run.Messages(LogLevel.Info));
        // The first argument may not exceed the second. The second is an inclusive end: three
        // children are left with last index 2, so 3 is out of range.
        Assert.Throws<ArgumentException>(() => list.InitializeChildRange(2, 1));
        Assert.Throws<IndexOutOfRangeException>(() => list.InitializeChildRange(0, 3));
    });

    [Fact]
    public void A_child_whose_document_cannot_be_read_stays_in_place_so_the_next_delete_tries_again() => Isolated.Run(() =>
    {
        var db = new Database("t", new UnreadableNodes());
        db.OpenDatabase();
        // Deleting has to read the child's own document first. If that fails, the child must stay
        // listed, or no later call could reach its document to remove it.
        Assert.Throws<IOException>(() => db.DeleteChild("a"));
        Assert.True(db.HasChild("a"));
        Assert.Equal(["a"], db.GetEnumerableExactOrder().Select(n => n.Key));
    });

    /// <summary>
    /// An int is the whole part of a float and the low 32 bits of a long: 4294967297 is 2^32 + 1
    /// and gives 1, while 2^32 gives 0. The bool agrees with that int, so 0.5 and 2^32 are both
    /// false.
    /// </summary>
    [Theory]
    [InlineData("float", 0.5, 0, false)]
    [InlineData("float", 1.5, 1, true)]
    [InlineData("long", 4294967297, 1, true)]
    [InlineData("long", 4294967296, 0, false)]
    [InlineData("bool", 1, 1, true)]
    public void Number_getters_convert_between_the_kinds(string kind, double stored, int asInt, bool asBool) => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var node = SaveGame.Login()["n"]!;
        if (kind == "float")
            node.FloatValue = (float)stored;
        else if (kind == "long")
            node.LongValue = (long)stored;
        else
            node.BoolValue = stored != 0;
        Assert.Equal(asInt, node.GetInt(-1));
        Assert.Equal(asBool, node.GetBool());
    });

    [Fact]
    public void Getters_refuse_the_wrong_kind_and_dates_read_three_formats() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        // An undefined node returns the caller's default, and reading leaves it undefined.
        Assert.Equal(7, db["u"]!.GetInt(7));
        Assert.Equal(NodeType.Undefined, db["u"]!.NodeType);
        db["i"]!.IntValue = 1;
        db["s"]!.StringValue = "05-03-2024";
        db["o"]!["child"]!.IntValue = 1;
        Assert.Equal("Node value is not string", Assert.Throws<InvalidOperationException>(() => db["i"]!.GetString()).Message);
        Assert.Equal("Node value is not number", Assert.Throws<InvalidOperationException>(() => db["s"]!.GetInt()).Message);
        // Reaching the child made this node an Object, which has no value to convert, hence a
        // different message.
        Assert.Equal("Node value is not primitive", Assert.Throws<InvalidOperationException>(() => db["o"]!.GetInt()).Message);
        // The decimal is exactly 0.1, without the error digits that a float shows when widened to
        // a double.
        Assert.Equal(0.1m, SetFloat(db["f"]!, 0.1f).GetDecimal());

        Assert.Equal(new DateTime(2024, 3, 5), db["s"]!.DateTimeValue);
        db["s"]!.DateTimeValue = new DateTime(2024, 3, 5, 7, 8, 9, 500);
        // The text stops at seconds, so the 500 milliseconds are dropped.
        Assert.Equal("05-03-2024 07:08:09", db["s"]!.StringValue);
        Assert.Equal(new DateTime(2024, 3, 5), db["s"]!.DateValue);
        Assert.True(db["s"]!.EqualsTime(new DateTime(1999, 1, 1, 7, 8, 9)));
        db["s"]!.StringValue = "12:30:00";
        // A text with only a time is placed on the current day.
        Assert.Equal(DateTime.Today.AddHours(12.5), db["s"]!.DateTimeValue);
        // Year first is not among the accepted formats, so reading throws instead of guessing.
        db["s"]!.StringValue = "2024-03-05";
        Assert.Equal("String was not recognized as a valid DateTime.", Assert.Throws<FormatException>(() => db["s"]!.DateTimeValue).Message);
        Assert.Equal(SGNode.DefaultDateTime, db["u"]!.DateTimeValue);

        static SGNode SetFloat(SGNode node, float value)
        {
            node.FloatValue = value;
            return node;
        }
    });
}
