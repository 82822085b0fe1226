/*
 * Holds a tree of JSON values, built by JsonReader or by hand and turned back into text by
 * JsonWriter. The private constructor allocates storage by kind: a list and a name index for an
 * object, a list for an array, neither for the rest. Callers start from a factory method and fill
 * containers through Add; the other kinds cannot change once made.
 */
namespace Ombrix.Utilities.Json;

/// <summary>One parsed JSON value. An object keeps its members in the order they were added; a repeated name keeps its place and takes the last value.</summary>
public sealed class JsonValue
{
    /// <summary>
    /// One shared instance, which cannot be altered because both Add methods throw on it.
    /// </summary>
    public static readonly JsonValue Null = new(JsonKind.Null);

    readonly List<KeyValuePair<string, JsonValue>>? members;
    /// <summary>
    /// Each name's position in members, matched by exact case. Entries are never removed, so
    /// positions stay valid.
    /// </summary>
    readonly Dictionary<string, int>? memberIndex;
    readonly List<JsonValue>? items;

    JsonValue(JsonKind kind)
    {
        Kind = kind;
        if (kind == JsonKind.Object)
        {
            members = [];
            memberIndex = new(StringComparer.Ordinal);
        }
        else if (kind == JsonKind.Array)
            items = [];
    }

    public JsonKind Kind { get; }
    public string Text { get; private init; } = "";
    public double Number { get; private init; }
    public bool Bool { get; private init; }

    public static JsonValue NewObject() => new(JsonKind.Object);
    public static JsonValue NewArray() => new(JsonKind.Array);
    public static JsonValue From(string text) => new(JsonKind.String) { Text = text };
    public static JsonValue From(double number) => new(JsonKind.Number) { Number = number };
    public static JsonValue From(bool value) => new(JsonKind.Bool) { Bool = value };

    /// <summary>
    /// Other kinds give an empty list, so a loop needs no check of the kind.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Members => members ?? [];
    public IReadOnlyList<JsonValue> Items => items ?? [];

    /// <summary>Members of an object or items of an array; 0 for every other value.</summary>
    public int Count => members?.Count ?? items?.Count ?? 0;

    public JsonValue Add(string name, JsonValue value)
    {
        if (memberIndex == null)
            throw new InvalidOperationException("Only an object has members");
        // Adding a, b, a overwrites entry 0 and leaves two members.
        if (memberIndex.TryGetValue(name, out int at))
            members![at] = new(name, value);
        else
        {
            memberIndex.Add(name, members!.Count);
            members.Add(new(name, value));
        }
        return this;
    }

    public JsonValue Add(JsonValue item)
    {
        if (items == null)
            throw new InvalidOperationException("Only an array has items");
        items.Add(item);
        return this;
    }

    /// <summary>
    /// A missing name also yields Null, so only the result tells it from a member that is null.
    /// </summary>
    public bool TryGet(string name, out JsonValue value)
    {
        if (memberIndex != null && memberIndex.TryGetValue(name, out int at))
        {
            value = members![at].Value;
            return true;
        }
        value = Null;
        return false;
    }

    public override string ToString() => JsonWriter.Write(this);
}
