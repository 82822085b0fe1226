/*
 * Fixes the JSON text that databases and object nodes are saved as, and how imports treat
 * incomplete input. A database and each object node under it have separate documents, linked by
 * the node id. Exact strings are compared because existing saves must stay readable, so a failure
 * here means that the format has changed.
 */
using Engine;
using Ombrix.SaveGameSystem;

namespace Ombrix.Tests.SaveGameSystem.Core;

public class SaveDocumentTests
{
    [Fact]
    public void A_value_under_a_new_object_node_gives_the_two_documents_of_the_fixed_format() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        Assert.Equal(0, db["currency"]!["coin"]!.GetInt(0));
        // Reading through the indexer has already created both nodes. Ids start after 100, so
        // currency became an object with 101, while coin, with no children, took none.
        Assert.Equal(101, db.NodeIdSeq);
        db["currency"]!["coin"]!.IntValue = 5;
        // The parent's document holds only the type and id of currency. Its children are in the
        // document checked next.
        Assert.Equal("""{"nIdSeq":101,"cSeq":-1,"childs":{"currency":{"nType":1,"nId":101}}}""", db.ToJson());
        Assert.Equal("""{"cSeq":-1,"childs":{"coin":{"nType":20,"val":5}}}""", db["currency"]!.ToJson());
    });

    /// <summary>
    /// A float is written as a double with 15 digits, so 0.1f shows its rounding error. A long of
    /// 15 digits is a JSON number but one of 16 is a string, and decimals are strings that keep
    /// their trailing zero. The undefined kind has no case in the switch, so its node is merely
    /// created.
    /// </summary>
    [Theory]
    [InlineData("undefined", """{"nType":0}""")]
    [InlineData("bool", """{"nType":50,"val":1}""")]
    [InlineData("float", """{"nType":21,"val":0.100000001490116}""")]
    [InlineData("long15", """{"nType":22,"val":-999999999999999}""")]
    [InlineData("long16", """{"nType":22,"val":"9007199254740993"}""")]
    [InlineData("decimal", """{"nType":23,"val":"-12.50"}""")]
    [InlineData("text", """{"nType":10,"val":"a\"b\\c\n\u0001ồ"}""")]
    public void Each_kind_is_written_as_the_format_says_and_reads_back(string kind, string entry) => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var node = SaveGame.Login()["values"]![kind]!;
        switch (kind)
        {
            case "bool": node.BoolValue = true; break;
            case "float": node.FloatValue = 0.1f; break;
            case "long15": node.LongValue = -999999999999999; break;
            // 2^53 + 1 is the first whole number that a double cannot hold, so a number read as a
            // double would come back changed.
            case "long16": node.LongValue = (1L << 53) + 1; break;
            case "decimal": node.DecimalValue = -12.50m; break;
            case "text": node.StringValue = "a\"b\\c\n\u0001ồ"; break;
        }
        string document = SaveGame.Default["values"]!.ToJson();
        Assert.Contains($"\"{kind}\":{entry}", document);

        var copy = new Database("copy", SaveGame.Default.StorageService);
        // The node must exist as an object before it can import a document of its own.
        copy.FromJson("""{"childs":{"n":{"nType":1,"nId":5}}}""");
        copy["n"]!.FromJson(document);
        Assert.Equal(node.NodeType, copy["n"]![kind]!.NodeType);
        Assert.Contains($"\"{kind}\":{entry}", copy["n"]!.ToJson());
        if (kind == "long16")
            Assert.Equal((1L << 53) + 1, copy["n"]![kind]!.LongValue);
    });

    [Fact]
    public void Imports_fill_missing_parts_with_the_starting_values_and_refuse_a_loaded_object() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var service = SaveGame.Login().StorageService;
        var empty = new Database("a", service);
        // Valid JSON that is not an object leaves the starting values in place.
        empty.FromJson("\"just text\"");
        Assert.Equal((100, -1, 0), (empty.NodeIdSeq, empty.ChildKeySeq, empty.ChildCount));

        var partial = new Database("b", service);
        // Of two equal keys the later wins. Its text "8.9" under the Int type becomes 8, and the
        // NaN counter does not stop the import.
        partial.FromJson("""{"childs":{"a":{"val":7},"a":{"nType":20,"val":"8.9"}},"cSeq":NaN}""");
        Assert.Equal(8, partial["a"]!.IntValue);
        Assert.Equal(1, partial.ChildCount);

        // The database already has content, so a second import is refused with a logged error
        // rather than an exception.
        partial.FromJson("{}");
        Assert.Contains("Do thời gian có hạn nên tính năng này hiện tại chỉ ở mức dùng để init", run.Messages(LogLevel.Error));
        Assert.Throws<FormatException>(() => new Database("c", service).FromJson("{\"childs\":"));
    });
}
