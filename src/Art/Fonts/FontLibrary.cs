using Engine;
using SkiaSharp;

namespace Art.Fonts;

/// <summary>The game's two typefaces, measured from their files so that layout matches what the renderer draws.</summary>
public static class FontLibrary
{
    public const string ExtraBold = "Fonts/ExtraBold";
    public const string Bold = "Fonts/Bold";

    /// <summary>Size at which advances are measured; large enough that rounding inside the font engine is negligible.</summary>
    const float MeasureSize = 1000;

    public static void Register()
    {
        Register(ExtraBold, "OpenSans-ExtraBold.ttf");
        Register(Bold, "OpenSans-Bold.ttf");
    }

    static void Register(string path, string fileName)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Fonts", fileName);
        Assets.Register(path, () => Load(Path.GetFileName(path), file));
    }

    static Font Load(string name, string file)
    {
        var typeface = SKTypeface.FromFile(file);
        if (typeface == null)
        {
            Log.Warning($"{file}: font missing, text is measured with fixed proportions");
            return Font.Fallback;
        }
        var font = new SKFont(typeface, MeasureSize);
        var metrics = font.Metrics;
        return new Font(name, -metrics.Ascent / MeasureSize, metrics.Descent / MeasureSize, metrics.Leading / MeasureSize,
            codePoint => Advance(font, codePoint), file);
    }

    static float Advance(SKFont font, int codePoint) => font.GetGlyphWidths([font.GetGlyph(codePoint)])[0] / MeasureSize;
}
