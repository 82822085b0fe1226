/*
 * Draws two pill-shaped bar pieces that are sliced for stretching, and a ring whose fading tail
 * gives a sense of turning. Each callback paints from back to front in its own sprite's
 * coordinates, and none depends on another having run.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>The loading bar's track and fill, and a ring that turns while something is on its way.</summary>
static class BarArt
{
    const float TrackWidth = 96, TrackHeight = 40, FillWidth = 80, FillHeight = 30, RingSize = 96;

    public static IEnumerable<SpriteArt> All() =>
    [
        new("BarTrack", TrackWidth, TrackHeight, SpriteArt.Slice(20, 19, 20, 19), Track),
        new("BarFill", FillWidth, FillHeight, SpriteArt.Slice(15, 14, 15, 14), Fill),
        new("ProgressRing", RingSize, RingSize, Ring),
    ];

    static void Track(SKCanvas c)
    {
        var rect = new SKRect(2, 2, TrackWidth - 2, TrackHeight - 2);
        float radius = rect.Height / 2;
        using (var well = Ink.Fill(Palette.Ink.WithAlpha(215)))
            c.DrawRoundRect(rect, radius, radius, well);
        using var rim = Ink.Stroke(SKColors.White.WithAlpha(230), 3);
        c.DrawRoundRect(rect, radius, radius, rim);
    }

    /// <summary>A sunny green-to-yellow bar with a glossy stripe, sized to sit inside the track.</summary>
    static void Fill(SKCanvas c)
    {
        var rect = new SKRect(1, 1, FillWidth - 1, FillHeight - 1);
        float radius = rect.Height / 2;
        using var pill = Ink.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        using (var body = Ink.Vertical(Palette.Lighter(Palette.Yellow, 0.2f), Palette.Green, rect.Top, rect.Bottom))
            c.DrawPath(pill, body);
        // Starts and stops one radius in, at 15 and 65, to keep to the straight part of the pill.
        using (var stripe = Ink.Stroke(SKColors.White.WithAlpha(150), 4))
            c.DrawLine(rect.Left + radius, rect.Top + 7, rect.Right - radius, rect.Top + 7, stripe);
        using var edge = Ink.Stroke(Palette.Darker(Palette.Green, 0.35f), 2);
        c.DrawPath(pill, edge);
    }

    /// <summary>An arc that fades in along its length, meant to be spun by the UI.</summary>
    static void Ring(SKCanvas c)
    {
        const float Mid = RingSize / 2, Radius = 36, Thickness = 12;
        using (var track = Ink.Stroke(Palette.Ink.WithAlpha(60), Thickness))
            c.DrawCircle(Mid, Mid, Radius, track);
        using var arc = Ink.Stroke(SKColors.White, Thickness);
        // The fade runs from 18 to 288 degrees, close to the arc's own 20 to 290, so the tail
        // starts almost clear and the front end is fully white.
        arc.Shader = SKShader.CreateSweepGradient(new SKPoint(Mid, Mid), [SKColors.White.WithAlpha(0), SKColors.White], [0.05f, 0.8f]);
        c.DrawArc(new SKRect(Mid - Radius, Mid - Radius, Mid + Radius, Mid + Radius), 20, 270, false, arc);
        using var head = Ink.Fill(SKColors.White);
        // 290 is the arc's start of 20 plus its sweep of 270. A disc half as wide as the stroke,
        // in radius, rounds off that end; change the angles together.
        float a = 290 * MathF.PI / 180;
        c.DrawCircle(Mid + Radius * MathF.Cos(a), Mid + Radius * MathF.Sin(a), Thickness / 2, head);
    }
}
