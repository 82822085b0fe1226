using System.Globalization;
using System.Text;

namespace Ombrix.Utilities.Json;

/// <summary>
/// Writes compact JSON: no white space, members in the order added, numbers as 64-bit floats with at most 15
/// significant digits in the invariant culture, and the bare words NaN, Infinity and -Infinity. A value nested
/// deeper than the reader takes raises a <see cref="FormatException"/>, so that nothing is written that cannot be read.
/// </summary>
public static class JsonWriter
{
    const string numberFormat = "G15";

    [ThreadStatic]
    static StringBuilder? buffer;

    public static string Write(JsonValue value)
    {
        var text = buffer ??= new StringBuilder();
        text.Clear();
        Append(text, value, 0);
        return text.ToString();
    }

    static void Append(StringBuilder text, JsonValue value, int depth)
    {
        if (value.Kind is JsonKind.Array or JsonKind.Object && ++depth > JsonReader.MaxDepth)
            throw new FormatException($"JSON nested deeper than {JsonReader.MaxDepth} levels");
        switch (value.Kind)
        {
            case JsonKind.Null:
                text.Append("null");
                break;
            case JsonKind.Bool:
                text.Append(value.Bool ? "true" : "false");
                break;
            case JsonKind.Number:
                AppendNumber(text, value.Number);
                break;
            case JsonKind.String:
                AppendString(text, value.Text);
                break;
            case JsonKind.Array:
                text.Append('[');
                for (int i = 0; i < value.Items.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    Append(text, value.Items[i], depth);
                }
                text.Append(']');
                break;
            case JsonKind.Object:
                text.Append('{');
                for (int i = 0; i < value.Members.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    AppendString(text, value.Members[i].Key);
                    text.Append(':');
                    Append(text, value.Members[i].Value, depth);
                }
                text.Append('}');
                break;
        }
    }

    static void AppendNumber(StringBuilder text, double number)
    {
        // Negative zero is written as plain zero, as the reader of these files expects.
        if (number == 0)
            text.Append('0');
        else
            text.Append(number.ToString(numberFormat, CultureInfo.InvariantCulture));
    }

    static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
