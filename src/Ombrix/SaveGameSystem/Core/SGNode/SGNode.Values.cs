/*
 * Stores and reads the single value of a node, with NodeType deciding which field counts. Setters
 * go through Set, which changes the kind, fills the field and marks the owner's document. Number
 * getters go through NumberKind and convert between number kinds, while text is not converted to a
 * number or back. Dates and times are kept as text, so they share the String kind and are read
 * back by ParseDate.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ombrix.SaveGameSystem;

/// <summary>The typed values of a node. Setters hold the lock and mark the owner's document; getters neither lock nor load.</summary>
public sealed partial class SGNode
{
    /// <summary>
    /// These are the stored forms and hold whole seconds: 14:07:09.250 is written as "14:07:09" and
    /// reads back without the fraction. Changing one makes texts already saved in it unreadable.
    /// </summary>
    const string dateTimeFormat = "dd-MM-yyyy HH:mm:ss";
    const string dateFormat = "dd-MM-yyyy";
    const string timeFormat = "HH:mm:ss";

    public static readonly DateTime DefaultDateTime = DateTime.MinValue;
    public static readonly DateTime DefaultDate = DateTime.MinValue;
    public static readonly DateTime DefaultTime = DateTime.MinValue;

    [AllowNull]
    public string StringValue { get => GetString(); set => SetString(value); }
    public int IntValue { get => GetInt(); set => SetInt(value); }
    public float FloatValue { get => GetFloat(); set => SetFloat(value); }
    public long LongValue { get => GetLong(); set => SetLong(value); }
    public decimal DecimalValue { get => GetDecimal(); set => SetDecimal(value); }
    public bool BoolValue { get => GetBool(); set => SetBool(value); }
    public DateTime DateTimeValue { get => GetDateTime(); set => SetDateTime(value); }
    public DateTime DateValue { get => GetDate(); set => SetDate(value); }
    public DateTime TimeValue { get => GetTime(); set => SetTime(value); }

    /// <summary>
    /// Marks the owner because the value is written in the owner's document, in this node's entry.
    /// Fields of other kinds keep their old contents, and the node id and children stay too; only
    /// the kind says what is current.
    /// </summary>
    void Set(NodeType kind, Action<SGNode> store)
    {
        lock (Database)
        {
            NodeType = kind;
            store(this);
            MarkOwner();
        }
    }

    /// <summary>The documents hold no null text, so a null is kept as the empty text, which is also what a reader of a text node without one gets.</summary>
    public void SetString(string? value) => Set(NodeType.String, n => n.stringValue = value ?? "");
    /// <summary>
    /// Int, Long and Bool share integerValue, so these getters can read one another's values.
    /// </summary>
    public void SetInt(int value) => Set(NodeType.Int, n => n.integerValue = value);
    public void SetFloat(float value) => Set(NodeType.Float, n => n.floatValue = value);
    public void SetLong(long value) => Set(NodeType.Long, n => n.integerValue = value);
    public void SetDecimal(decimal value) => Set(NodeType.Decimal, n => n.decimalValue = value);
    public void SetBool(bool value) => Set(NodeType.Bool, n => n.integerValue = value ? 1 : 0);
    /// <summary>
    /// The node's kind becomes String, so number getters throw on it afterwards.
    /// </summary>
    public void SetDateTime(DateTime value) => SetString(value.ToString(dateTimeFormat, CultureInfo.InvariantCulture));
    public void SetDate(DateTime value) => SetString(value.ToString(dateFormat, CultureInfo.InvariantCulture));
    public void SetTime(DateTime value) => SetString(value.ToString(timeFormat, CultureInfo.InvariantCulture));

    public string GetString() => GetString("");

    /// <summary>
    /// An Int node holding 5 throws here and does not give "5"; only an undefined node gives the
    /// default.
    /// </summary>
    public string GetString(string defaultValue) => NodeType switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.String => stringValue,
        _ => throw new InvalidOperationException("Node value is not string"),
    };

    public int GetInt() => GetInt(0);

    /// <summary>
    /// Fractions are cut off, so 2.9 gives 2. A Long keeps its low 32 bits, so 4294967297 gives 1,
    /// while a Decimal outside the int range throws OverflowException.
    /// </summary>
    public int GetInt(int defaultValue) => NumberKind() switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool => (int)integerValue,
        NodeType.Float => (int)floatValue,
        NodeType.Long => unchecked((int)integerValue),
        _ => (int)decimalValue,
    };

    public long GetLong() => GetLong(0);

    /// <summary>
    /// Cuts off fractions like GetInt; a Decimal outside the long range throws OverflowException.
    /// </summary>
    public long GetLong(long defaultValue) => NumberKind() switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool or NodeType.Long => integerValue,
        NodeType.Float => (long)floatValue,
        _ => (long)decimalValue,
    };

    public float GetFloat() => GetFloat(0);

    /// <summary>
    /// A float holds 24 significant bits, so the integer 16777217 comes back as 16777216.
    /// </summary>
    public float GetFloat(float defaultValue) => NumberKind() switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool or NodeType.Long => integerValue,
        NodeType.Float => floatValue,
        _ => (float)decimalValue,
    };

    public decimal GetDecimal() => GetDecimal(0);

    /// <summary>
    /// Converting a float keeps about seven significant digits and throws OverflowException for
    /// NaN, infinity or a value too large for decimal.
    /// </summary>
    public decimal GetDecimal(decimal defaultValue) => NumberKind() switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool or NodeType.Long => integerValue,
        NodeType.Float => (decimal)floatValue,
        _ => decimalValue,
    };

    public bool GetBool() => GetBool(false);

    /// <summary>
    /// True exactly when GetInt would give a number other than 0, so 0.5 is false and 1.5 is true.
    /// </summary>
    public bool GetBool(bool defaultValue) => NumberKind() switch
    {
        NodeType.Undefined => defaultValue,
        NodeType.Int or NodeType.Bool => integerValue != 0,
        NodeType.Float => (int)floatValue != 0,
        NodeType.Long => unchecked((int)integerValue) != 0,
        _ => (int)decimalValue != 0,
    };

    /// <summary>The kind, when it is one a number getter can read; otherwise throws, saying why the value is no number.</summary>
    NodeType NumberKind() => NodeType switch
    {
        NodeType.Undefined or NodeType.Int or NodeType.Bool or NodeType.Float or NodeType.Long or NodeType.Decimal => NodeType,
        NodeType.Object => throw new InvalidOperationException("Node value is not primitive"),
        NodeType.String => throw new InvalidOperationException("Node value is not number"),
        _ => throw new InvalidOperationException("Not programmed for this value type yet: " + NodeType),
    };

    public DateTime GetDateTime() => GetDateTime(DefaultDateTime);

    /// <summary>
    /// Its own format is tried first, then the other two. A text with only a time gets the current
    /// day as its date, as TryParseExact does when the date is missing.
    /// </summary>
    public DateTime GetDateTime(DateTime defaultValue) => ParseDate(defaultValue, dateTimeFormat, dateFormat, timeFormat);

    public DateTime GetDate() => GetDate(DefaultDate);

    /// <summary>
    /// The empty text is handled before ParseDate so that the default comes back untouched;
    /// otherwise .Date would cut off its time.
    /// </summary>
    public DateTime GetDate(DateTime defaultValue)
    {
        string text = GetString("");
        return text.Length == 0 ? defaultValue : ParseDate(defaultValue, dateFormat, dateTimeFormat, timeFormat).Date;
    }

    public DateTime GetTime() => GetTime(DefaultTime);

    /// <summary>
    /// The date part is not cleared: it is the current day for a time-only text and the stored day
    /// for a full one. A date-only text gives midnight.
    /// </summary>
    public DateTime GetTime(DateTime defaultValue) => ParseDate(defaultValue, timeFormat, dateTimeFormat, dateFormat);

    /// <summary>
    /// Compares only hour, minute and second, because the date part of a stored time depends on the
    /// day it is read. An empty node reads as 00:00:00.
    /// </summary>
    public bool EqualsTime(DateTime otherTimeValue)
    {
        var time = TimeValue;
        return time.Hour == otherTimeValue.Hour && time.Minute == otherTimeValue.Minute && time.Second == otherTimeValue.Second;
    }

    /// <summary>
    /// The default covers only an undefined node or an empty text. A text in none of the formats
    /// throws FormatException, and a number node already throws in GetString.
    /// </summary>
    DateTime ParseDate(DateTime defaultValue, params string[] formats)
    {
        string text = GetString("");
        if (text.Length == 0)
            return defaultValue;
        foreach (var format in formats)
            if (DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
                return value;
        throw new FormatException("String was not recognized as a valid DateTime.");
    }
}
