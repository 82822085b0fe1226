using SkiaSharp;

namespace Art.Sprites;

/// <summary>Extra-bold text with a thick outline, as the screens write it.</summary>
static class Lettering
{
    const string ExtraBoldFile = "Fonts/OpenSans-ExtraBold.ttf";

    static SKTypeface? extraBold;

    public static SKTypeface ExtraBold => extraBold ??= Load(ExtraBoldFile);

    static SKTypeface Load(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, file);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? SKTypeface.FromFamilyName(null, SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
            ?? SKTypeface.Default;
    }

    /// <summary>The outline of <paramref name="text"/> centred on <paramref name="centreX"/>, sitting on <paramref name="baseline"/>.</summary>
    public static SKPath Shape(string text, float size, float centreX, float baseline)
    {
        using var font = new SKFont(ExtraBold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(centreX - width / 2, baseline));
    }

    /// <summary>Writes centred text filled with <paramref name="fill"/> inside an outline <paramref name="outline"/> points thick.</summary>
    public static void Write(SKCanvas canvas, string text, float size, float centreX, float baseline, SKColor fill, SKColor edge, float outline)
    {
        using var shape = Shape(text, size, centreX, baseline);
        using (var stroke = Ink.Stroke(edge, outline))
            canvas.DrawPath(shape, stroke);
        using var paint = Ink.Fill(fill);
        canvas.DrawPath(shape, paint);
    }
}
