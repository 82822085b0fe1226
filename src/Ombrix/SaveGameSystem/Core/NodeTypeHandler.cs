/*
 * Writes the value field that a node's type selects into its JSON entry, and reads it back by the
 * same choice of type. Int, Bool and Long share integerValue. Decimals and longs with many digits
 * travel as culture-independent text, because a JSON number is read as a double and could lose
 * digits. The numeric readers turn a value of the wrong kind into 0 and do not throw.
 */
using System.Globalization;
using Engine;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem;

/// <summary>Converts a node's value to and from the "val" member of its document entry.</summary>
public static class NodeTypeHandler
{
    const string noEncodingMessage = "Chưa code cho value type này";

    /// <summary>Above this many digits a 64-bit float no longer holds a 64-bit integer exactly, so it goes as text.</summary>
    const int maxExactLongDigits = 15;

    public static void ImportNodeIntoJChild(SGNode node, JsonValue jChild)
    {
        switch (node.NodeType)
        {
            case NodeType.String:
                jChild.Add(KeyDefine.value, JsonValue.From(node.stringValue));
                break;
            case NodeType.Int or NodeType.Bool:
                jChild.Add(KeyDefine.value, JsonValue.From(node.integerValue));
                break;
            case NodeType.Float:
                jChild.Add(KeyDefine.value, JsonValue.From(node.floatValue));
                break;
            case NodeType.Long:
                jChild.Add(KeyDefine.value, LongEntry(node.integerValue));
                break;
            case NodeType.Decimal:
                // Text keeps every digit and the scale, so 1.10 comes back as 1.10.
                jChild.Add(KeyDefine.value, JsonValue.From(node.decimalValue.ToString(CultureInfo.InvariantCulture)));
                break;
            // Undefined and Object have no value to write: they end here with an error, and the
            // entry gets no value member.
            default:
                Log.Error($"{noEncodingMessage}: {node.NodeType}");
                break;
        }
    }

    static JsonValue LongEntry(long value)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        // The sign is not counted: -123456789012345 has 15 digits and goes as a number,
        // 1234567890123456 has 16 and goes as text.
        return digits.TrimStart('-').Length > maxExactLongDigits ? JsonValue.From(digits) : JsonValue.From(value);
    }

    public static void ImportJChildValueIntoNode(JsonValue jChildValue, SGNode node, NodeType nodeType)
    {
        switch (nodeType)
        {
            // Undefined passes silently here, while Object falls to the default case and logs an
            // error.
            case NodeType.Undefined:
                break;
            case NodeType.String:
                // A value that is not a JSON string is kept as its JSON text, so a stored true
                // becomes the text "true".
                node.stringValue = jChildValue.Kind == JsonKind.String ? jChildValue.Text : JsonWriter.Write(jChildValue);
                break;
            case NodeType.Int or NodeType.Bool:
                node.integerValue = ReadInt(jChildValue);
                break;
            case NodeType.Float:
                // Only a JSON number counts; a text such as "1.5" gives 0, unlike in ReadInt,
                // which parses it.
                node.floatValue = (float)(jChildValue.Kind == JsonKind.Number ? jChildValue.Number : 0);
                break;
            case NodeType.Long:
                node.integerValue = ReadLong(jChildValue);
                break;
            case NodeType.Decimal:
                node.decimalValue = ReadDecimal(jChildValue);
                break;
            default:
                Log.Error(noEncodingMessage);
                break;
        }
    }

    /// <summary>A number truncated toward zero, or a text holding one; anything else is 0.</summary>
    public static int ReadInt(JsonValue value) => value.Kind switch
    {
        JsonKind.Number => TruncateToInt(value.Number),
        JsonKind.String when double.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => TruncateToInt(d),
        _ => 0,
    };

    /// <summary>A number truncated toward zero, or a text of decimal digits; anything else is 0.</summary>
    public static long ReadLong(JsonValue value) => value.Kind switch
    {
        JsonKind.Number => TruncateToLong(value.Number),
        JsonKind.String when long.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l) => l,
        _ => 0,
    };

    /// <summary>
    /// Accepts the text form that ImportNodeIntoJChild writes. A JSON number, a text with an
    /// exponent or one beyond the decimal range gives 0.
    /// </summary>
    static decimal ReadDecimal(JsonValue value) =>
        value.Kind == JsonKind.String && decimal.TryParse(value.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out decimal d) ? d : 0;

    /// <summary>
    /// Out-of-range numbers stop at the nearest limit: 3e9 gives 2147483647, and -2.9 gives -2. NaN
    /// and the infinities give 0.
    /// </summary>
    static int TruncateToInt(double d) => double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;

    /// <summary>
    /// The fraction is dropped toward zero, so -7.8 gives -7. NaN and the infinities are caught
    /// first, because casting them to an integer has no defined result.
    /// </summary>
    static long TruncateToLong(double d) => double.IsFinite(d) ? (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue) : 0;
}
