/*
 * Checks that JsonReader and JsonWriter keep the same nesting limit, JsonReader.MaxDepth, for
 * arrays and for objects. Text at the limit must survive a parse and a write unchanged, and one
 * level more must end in a FormatException from either side.
 */
using Ombrix.Utilities.Json;

namespace Ombrix.Tests.Utilities;

public class JsonTests
{
    [Theory]
    [InlineData('[')]
    [InlineData('{')]
    public void Nesting_at_the_limit_reads_and_writes_and_one_level_more_is_refused_by_both(char open)
    {
        // Builds exactly the given number of levels. For objects the innermost "{}" is one of
        // them, so depth 3 gives {"a":{"a":{}}}.
        string Nested(int depth) => open == '['
            ? new string('[', depth) + new string(']', depth)
            : string.Concat(Enumerable.Repeat("{\"a\":", depth - 1)) + "{}" + new string('}', depth - 1);
        // Only nesting counts: many more arrays and objects than the limit side by side, one level down, are fine.
        string Wide(int count) => open == '['
            ? "[" + string.Join(",", Enumerable.Repeat("[[]]", count)) + "]"
            : "{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\":{{\"a\":{{}}}}")) + "}";

        var wide = Wide(JsonReader.MaxDepth * 2);
        Assert.Equal(wide, JsonWriter.Write(JsonReader.Parse(wide)));

        var atLimit = Nested(JsonReader.MaxDepth);
        Assert.Equal(atLimit, JsonWriter.Write(JsonReader.Parse(atLimit)));

        var read = Assert.Throws<FormatException>(() => JsonReader.Parse(Nested(JsonReader.MaxDepth + 1)));
        Assert.Contains($"deeper than {JsonReader.MaxDepth}", read.Message);

        // The reader refuses text that is too deep, so the value for the writer is parsed at the
        // limit and then given one more level by hand.
        var tooDeep = JsonReader.Parse(atLimit);
        var innermost = tooDeep;
        // Walks down the only child of each level and stops at the empty container in the middle.
        while (innermost.Count > 0)
            innermost = open == '[' ? innermost.Items[0] : innermost.Members[0].Value;
        if (open == '[')
            innermost.Add(JsonValue.NewArray());
        else
            innermost.Add("a", JsonValue.NewObject());
        var written = Assert.Throws<FormatException>(() => JsonWriter.Write(tooDeep));
        Assert.Contains($"deeper than {JsonReader.MaxDepth}", written.Message);
    }
}
