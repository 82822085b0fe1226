/*
 * Turns a JSON text into a tree of JsonValue by recursive descent. Parse makes one reader per
 * text, and ReadValue picks a method by the first character; ReadObject and ReadArray come back to
 * ReadValue for what they hold. The methods share one cursor, which only moves forward: each
 * token's method starts on its first character and leaves the cursor just past its last. A failure
 * throws at once, and no partial tree is returned.
 */
using System.Globalization;
using System.Text;

namespace Ombrix.Utilities.Json;

/// <summary>
/// Reads JSON text: numbers as 64-bit floats in the invariant culture, true, false and null in any letter case,
/// the bare words NaN, Infinity and -Infinity. A malformed text, or one nested deeper than
/// <see cref="MaxDepth"/>, raises a <see cref="FormatException"/>.
/// </summary>
public sealed class JsonReader
{
    /// <summary>How many arrays and objects may be nested; the reader recurses, and a deeper text would exhaust the stack.</summary>
    public const int MaxDepth = 256;

    readonly string text;
    int at;
    /// <summary>
    /// Arrays and objects now open. A throw leaves it raised, so a reader serves one text only.
    /// </summary>
    int depth;

    JsonReader(string text) => this.text = text;

    public static JsonValue Parse(string text)
    {
        var reader = new JsonReader(text);
        var value = reader.ReadValue();
        reader.SkipSpace();
        // Only white space may follow the value: "1 2" fails at index 2 instead of giving 1.
        if (reader.at < text.Length)
            throw reader.Fail("unexpected text after the value");
        return value;
    }

    JsonValue ReadValue()
    {
        SkipSpace();
        if (at >= text.Length)
            throw Fail("unexpected end");
        char c = text[at];
        // "-Infinity" begins with a sign and so takes the number path, where double.TryParse knows
        // the word; "NaN" and "Infinity" reach ReadWord.
        return c switch
        {
            '{' or '[' => ReadNested(c),
            '"' => JsonValue.From(ReadString()),
            _ when c == '-' || c == '+' || c == '.' || char.IsAsciiDigit(c) => ReadNumberOrWord(),
            _ => ReadWord(),
        };
    }

    JsonValue ReadNested(char open)
    {
        // Counted before descending, so level 257 throws without recursing further.
        if (++depth > MaxDepth)
            throw Fail($"nested deeper than {MaxDepth} levels");
        var value = open == '{' ? ReadObject() : ReadArray();
        depth--;
        return value;
    }

    JsonValue ReadObject()
    {
        var value = JsonValue.NewObject();
        at++;
        SkipSpace();
        // The empty object must be taken here, since the loop demands a name on every pass; for
        // that reason {"a":1,} fails too.
        if (TryTake('}'))
            return value;
        do
        {
            SkipSpace();
            if (at >= text.Length || text[at] != '"')
                throw Fail("a member name was expected");
            string name = ReadString();
            SkipSpace();
            Expect(':');
            value.Add(name, ReadValue());
            SkipSpace();
        }
        while (TryTake(','));
        Expect('}');
        return value;
    }

    JsonValue ReadArray()
    {
        var value = JsonValue.NewArray();
        at++;
        SkipSpace();
        if (TryTake(']'))
            return value;
        // A comma promises another item, so [1,] fails in ReadWord with "unexpected ']'".
        do
        {
            value.Add(ReadValue());
            SkipSpace();
        }
        while (TryTake(','));
        Expect(']');
        return value;
    }

    string ReadString()
    {
        at++;
        var result = new StringBuilder();
        while (true)
        {
            if (at >= text.Length)
                throw Fail("unterminated string");
            char c = text[at++];
            if (c == '"')
                return result.ToString();
            if (c != '\\')
            {
                // Raw control characters, line breaks included, are kept as they stand.
                result.Append(c);
                continue;
            }
            if (at >= text.Length)
                throw Fail("unterminated escape");
            char e = text[at++];
            result.Append(e switch
            {
                'b' => '\b',
                't' => '\t',
                'n' => '\n',
                'f' => '\f',
                'r' => '\r',
                '"' => '"',
                '\\' => '\\',
                '/' => '/',
                'u' => ReadCodeUnit(),
                _ => throw Fail($"unknown escape '\\{e}'"),
            });
        }
    }

    char ReadCodeUnit()
    {
        if (at + 4 > text.Length || !ushort.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
            throw Fail("a four-digit escape was expected");
        at += 4;
        return (char)unit;
    }

    JsonValue ReadNumberOrWord()
    {
        int start = at;
        // Takes the whole run, so "12abc" fails as one token rather than leaving "abc" behind. The
        // parse also accepts forms that strict JSON lacks, such as "+1", ".5" and "007".
        while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '+' or '.'))
            at++;
        var token = text.AsSpan(start, at - start);
        if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
            throw Fail($"'{token}' is not a number");
        return JsonValue.From(number);
    }

    JsonValue ReadWord()
    {
        int start = at;
        while (at < text.Length && char.IsAsciiLetter(text[at]))
            at++;
        var word = text.AsSpan(start, at - start);
        if (word.Equals("true", StringComparison.OrdinalIgnoreCase))
            return JsonValue.From(true);
        if (word.Equals("false", StringComparison.OrdinalIgnoreCase))
            return JsonValue.From(false);
        if (word.Equals("null", StringComparison.OrdinalIgnoreCase))
            return JsonValue.Null;
        if (word.SequenceEqual("NaN"))
            return JsonValue.From(double.NaN);
        if (word.SequenceEqual("Infinity"))
            return JsonValue.From(double.PositiveInfinity);
        // An empty word means a character that is no letter, such as '#'. ReadValue has already
        // ruled out the end of the text, so text[at] exists.
        throw Fail(word.IsEmpty ? $"unexpected '{text[at]}'" : $"unknown word '{word}'");
    }

    void SkipSpace()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
    }

    bool TryTake(char c)
    {
        if (at < text.Length && text[at] == c)
        {
            at++;
            return true;
        }
        return false;
    }

    void Expect(char c)
    {
        if (!TryTake(c))
            throw Fail($"'{c}' was expected");
    }

    /// <summary>
    /// Reports the cursor, which may stand past the culprit: 5 for "12abc".
    /// </summary>
    FormatException Fail(string what) => new($"JSON at {at}: {what}");
}
