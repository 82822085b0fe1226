/*
 * Draws a fixed word from separately tilted glyph outlines, with its measures scaled by the font
 * size. Letters lays the glyphs out and pairs each with a colour; Draw joins them for the shadow,
 * outline and rim, then paints them one by one on top. The paths from Letters belong to Draw,
 * which disposes each after its last use.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>The game's name as a drawn word: round extra-bold letters, each in one of the game's colours, in a thick ink outline.</summary>
static class WordMark
{
    const string Name = "Quorvel";
    static readonly SKColor[] LetterColours = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple, Palette.Pink];

    /// <summary>Letters lean alternately and bob, so the word looks like toys in a row.</summary>
    const float Lean = 4, Bob = 0.05f, Tracking = -0.02f;

    /// <summary>Draws the word centred on <paramref name="centreX"/> with its baseline at <paramref name="baseline"/>.</summary>
    public static void Draw(SKCanvas c, float centreX, float baseline, float size)
    {
        var letters = Letters(centreX, baseline, size);
        // Joined into one shape, so that shadow and outline follow the whole word; it must be
        // built before the loop below disposes the letters.
        using var word = Ink.Union([.. letters.Select(l => l.Shape)]);
        using (var shadow = Ink.Stroke(SKColors.Black.WithAlpha(80), size * 0.17f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f);
            c.Save();
            c.Translate(0, size * 0.06f);
            c.DrawPath(word, shadow);
            c.Restore();
        }
        // Strokes straddle the edge and the letters later cover the inner half. At size 100 the
        // ink reaches 8.5 points out and the white rim 2.75, leaving 5.75 of ink visible.
        using (var outline = Ink.Stroke(Palette.Ink, size * 0.17f))
            c.DrawPath(word, outline);
        using (var rim = Ink.Stroke(SKColors.White, size * 0.055f))
            c.DrawPath(word, rim);
        foreach (var (shape, colour) in letters)
        {
            var b = shape.Bounds;
            using var body = Ink.Vertical(Palette.Lighter(colour, 0.3f), Palette.Darker(colour, 0.08f), b.Top, b.Bottom);
            c.DrawPath(shape, body);
            Ink.Gloss(c, shape);
            shape.Dispose();
        }
    }

    static List<(SKPath Shape, SKColor Colour)> Letters(float centreX, float baseline, float size)
    {
        using var font = new SKFont(Lettering.ExtraBold, size) { Edging = SKFontEdging.Antialias };
        float tracking = Tracking * size;
        // The last letter has no gap after it, so one tracking is taken back. Tracking is
        // negative: at size 100 it pulls neighbours 2 points closer.
        float total = Name.Sum(ch => font.MeasureText(ch.ToString()) + tracking) - tracking;
        float x = centreX - total / 2;
        var letters = new List<(SKPath, SKColor)>();
        for (int i = 0; i < Name.Length; i++)
        {
            string letter = Name[i].ToString();
            float advance = font.MeasureText(letter);
            float lift = i % 2 == 0 ? 0 : Bob * size;
            var shape = font.GetTextPath(letter, new SKPoint(x, baseline - lift));
            // Even letters lean left and odd ones, which are also raised, lean right. Turning
            // happens after placement and leaves the advance alone, so spacing is unaffected.
            shape.Transform(SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -Lean : Lean, x + advance / 2, baseline - size * 0.35f));
            letters.Add((shape, LetterColours[i % LetterColours.Length]));
            x += advance + tracking;
        }
        return letters;
    }
}
