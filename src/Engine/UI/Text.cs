using System.Numerics;

namespace Engine;

/// <summary>
/// A line or a block of text laid out in its rectangle: sizes are in canvas units, wrapping breaks at spaces,
/// inline tags colour runs of text and place sprites (see the tags that <see cref="TextLayout"/> reads). The
/// layout is redone only when the text, the font, a setting or the rectangle's size changes.
/// </summary>
public sealed class Text : Graphic
{
    const int AutoSizeSteps = 12;

    string value = "";
    TextLayout layout = new();

    /// <summary>The font of texts that name none; the fallback until a real one is registered.</summary>
    public static Font DefaultFont { get; set; } = Font.Fallback;

    /// <summary>The bold face of a font, where it has one.</summary>
    public static Dictionary<Font, Font> BoldFaces { get; } = [];

    /// <summary>The sprites that &lt;sprite name="..."&gt; tags can show, by name.</summary>
    public static Dictionary<string, Sprite> Sprites { get; } = [];

    public Font? Font;
    public float Size = 36;
    public TextAlign Alignment = TextAlign.Center;
    public bool Wrap = true;
    public TextOverflow Overflow = TextOverflow.Visible;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing = 1;

    /// <summary>When set, the size is the largest from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool AutoSize;

    public float MinSize = 18;
    public float MaxSize = 72;
    public bool Bold;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (value == this.value)
                return;
            this.value = value;
        }
    }

    /// <summary>The font actually drawn: the text's own or the default, in its bold face when asked and available.</summary>
    public Font Face
    {
        get
        {
            var font = Font ?? DefaultFont;
            return Bold && BoldFaces.TryGetValue(font, out var bold) ? bold : font;
        }
    }

    /// <summary>The size the text is drawn at, after auto-sizing.</summary>
    public float ResolvedSize
    {
        get
        {
            Arrange();
            return layout.Key.DrawnSize;
        }
    }

    /// <summary>The width the text needs on one line per line break, at its size.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            layout.Arrange(Face, AutoSize ? MaxSize : Size, float.MaxValue, wrap: false);
            layout.Key = default;
            return layout.Width;
        }
    }

    /// <summary>The number of lines as laid out in the rectangle.</summary>
    public int LineCount
    {
        get
        {
            Arrange();
            return layout.LineWidths.Count;
        }
    }

    void Parse()
    {
        if (!ReferenceEquals(layout.Source, value))
            layout.Parse(value, Sprites);
    }

    void Arrange()
    {
        var key = new TextLayoutKey(value, Face, Size, AutoSize, MinSize, MaxSize, LineSpacing, Wrap, Rect.Size, 0);
        if (layout.Key.Font != null && key with { DrawnSize = layout.Key.DrawnSize } == layout.Key)
            return;
        Parse();
        float drawn = AutoSize ? FitSize(key) : Size;
        layout.Arrange(key.Font!, drawn, key.Area.X, Wrap);
        layout.Key = key with { DrawnSize = drawn };
    }

    /// <summary>The largest size within the bounds at which the text fits its rectangle, by bisection.</summary>
    float FitSize(TextLayoutKey key)
    {
        float low = MinSize;
        float high = MathF.Max(MinSize, MaxSize);
        if (Fits(key, high))
            return high;
        for (int i = 0; i < AutoSizeSteps; i++)
        {
            float mid = (low + high) / 2;
            if (Fits(key, mid))
                low = mid;
            else
                high = mid;
        }
        return low;
    }

    bool Fits(TextLayoutKey key, float size)
    {
        layout.Arrange(key.Font!, size, key.Area.X, Wrap);
        return layout.Width <= key.Area.X && layout.Height(key.Font!, size, LineSpacing) <= key.Area.Y;
    }

    internal override void Draw(UiPainter painter)
    {
        Arrange();
        var l = layout;
        if (l.Pieces.Count == 0)
            return;
        var font = l.Key.Font!;
        float size = l.Key.DrawnSize;
        var area = Rect.Rect;
        if (Overflow == TextOverflow.Clip)
            painter.ClipTo(area);
        int align = (int)Alignment;
        float across = align % 3 * 0.5f;
        float down = align / 3 * 0.5f;
        float lineHeight = font.LineHeight * size * LineSpacing;
        float height = l.Height(font, size, LineSpacing);
        float top = float.Lerp(area.Max.Y, area.Min.Y + height, down);
        foreach (var piece in l.Pieces)
        {
            // Each line hangs from its alignment point, so that it stays centred whatever scale the glyphs are drawn at.
            float y = top - font.Ascent * size - piece.Line * lineHeight;
            var anchor = new Vector2(area.Min.X + area.Width * across, y);
            float along = piece.X - l.LineWidths[piece.Line] * across;
            var token = piece.Token;
            if (token.Sprite is { } sprite)
                painter.ScreenQuad(sprite.Texture, painter.OnLine(anchor with { Y = y - font.Descent * size }, along),
                    painter.OnLine(anchor with { Y = y + font.Ascent * size }, along + piece.Advance), sprite.Uv, Color.White.WithAlpha(Color.A));
            else if (token.CodePoint != ' ')
                painter.Glyph(font, token.CodePoint, size, painter.OnLine(anchor, along), token.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color, OutlineWidth, OutlineColor);
        }
    }
}
