using System.Text;

namespace Engine;

/// <summary>
/// Parses text with its inline tags into tokens, and places the tokens on lines for a font, a size and a width.
/// Tags are &lt;color=#RRGGBB&gt; or &lt;color=name&gt; up to &lt;/color&gt;, and &lt;sprite name="coin"&gt;; any other
/// text between angle brackets is shown as it stands. An inline sprite is as tall as a line and keeps its proportions.
/// </summary>
sealed class TextLayout : ICopyable
{
    static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
    };

    readonly List<Color> colorStack = [];

    /// <summary>The text the tokens were parsed from.</summary>
    public string? Source { get; private set; }

    /// <summary>What the pieces were last arranged for.</summary>
    public TextLayoutKey Key { get; set; }

    public List<TextToken> Tokens { get; } = [];
    public List<TextPiece> Pieces { get; } = [];

    /// <summary>The width of each line, not counting the spaces at its end.</summary>
    public List<float> LineWidths { get; } = [];

    public void Parse(string text, IReadOnlyDictionary<string, Sprite> sprites)
    {
        Source = text;
        Tokens.Clear();
        colorStack.Clear();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, ref i, sprites))
                continue;
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            Tokens.Add(new TextToken(rune.Value, null, Current));
            i += Math.Max(1, used);
        }
    }

    Color? Current => colorStack.Count > 0 ? colorStack[^1] : null;

    bool TryTag(string text, ref int i, IReadOnlyDictionary<string, Sprite> sprites)
    {
        int end = text.IndexOf('>', i);
        if (end < 0)
            return false;
        var tag = text.AsSpan(i + 1, end - i - 1).Trim();
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colorStack.Count > 0)
                colorStack.RemoveAt(colorStack.Count - 1);
        }
        else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (ParseColor(Unquote(tag["color=".Length..])) is not { } color)
                return false;
            colorStack.Add(color);
        }
        else if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            int name = tag.IndexOf("name=", StringComparison.OrdinalIgnoreCase);
            if (name < 0)
                return false;
            // A sprite that is not registered leaves no gap.
            if (sprites.TryGetValue(Unquote(tag[(name + "name=".Length)..]).ToString(), out var sprite))
                Tokens.Add(new TextToken(0, sprite, Current));
        }
        else
        {
            return false;
        }
        i = end + 1;
        return true;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"').Trim('\'');

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.StartsWith("#"))
        {
            try
            {
                return Color.FromHex(value.ToString());
            }
            catch (FormatException)
            {
                return null;
            }
        }
        return namedColors.TryGetValue(value.ToString(), out var named) ? named : null;
    }

    /// <summary>Places the tokens on lines; with <paramref name="wrap"/>, a line breaks at its last space before it outgrows <paramref name="width"/>, or inside a word that is wider than a line.</summary>
    public void Arrange(Font font, float size, float width, bool wrap)
    {
        Pieces.Clear();
        LineWidths.Clear();
        int line = 0;
        int lineStart = 0;
        int lastSpace = -1;
        float x = 0;
        foreach (var token in Tokens)
        {
            if (token.CodePoint == '\n')
            {
                EndLine(lineStart);
                line++;
                lineStart = Pieces.Count;
                lastSpace = -1;
                x = 0;
                continue;
            }
            float advance = AdvanceOf(token, font, size);
            bool isSpace = token.CodePoint == ' ';
            if (wrap && !isSpace && x > 0 && x + advance > width)
            {
                int moveFrom = lastSpace >= lineStart ? lastSpace + 1 : Pieces.Count;
                EndLine(lineStart, moveFrom);
                line++;
                float shift = moveFrom < Pieces.Count ? Pieces[moveFrom].X : x;
                for (int k = moveFrom; k < Pieces.Count; k++)
                    Pieces[k] = Pieces[k] with { X = Pieces[k].X - shift, Line = line };
                lineStart = moveFrom;
                lastSpace = -1;
                x -= shift;
            }
            if (isSpace)
                lastSpace = Pieces.Count;
            Pieces.Add(new TextPiece(token, x, advance, line));
            x += advance;
        }
        EndLine(lineStart);
    }

    void EndLine(int from, int to = -1)
    {
        if (to < 0)
            to = Pieces.Count;
        float width = 0;
        for (int k = from; k < to; k++)
            if (Pieces[k].Token.CodePoint != ' ')
                width = MathF.Max(width, Pieces[k].X + Pieces[k].Advance);
        LineWidths.Add(width);
    }

    public static float AdvanceOf(TextToken token, Font font, float size)
    {
        if (token.Sprite is { } sprite)
            return sprite.Size.Y > 0 ? (font.Ascent + font.Descent) * size * sprite.Size.X / sprite.Size.Y : 0;
        return font.Advance(token.CodePoint) * size;
    }

    /// <summary>A copied text lays itself out afresh.</summary>
    public object CopyWith(Func<object?, object?> remap) => new TextLayout();

    public float Width
    {
        get
        {
            float widest = 0;
            foreach (var w in LineWidths)
                widest = MathF.Max(widest, w);
            return widest;
        }
    }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height(Font font, float size, float lineSpacing) =>
        (LineWidths.Count - 1) * font.LineHeight * size * lineSpacing + (font.Ascent + font.Descent) * size;
}
