/*
 * Describes and paints the stretchable surfaces and light effects that lie behind other content.
 * All pairs each name with a size, a nine-slice border and a painting method; building the list
 * paints nothing, and SpriteLibrary registers it among the interface sprites. Each painter works
 * in points from the top left and relies on the same size constants that All passes on, so the two
 * must agree. The painters go from back to front, shadow first and highlights or edges late, so
 * reordering their calls changes what is covered.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>The surfaces popups are built from: the panel, its ribbon title, inner wells, the toast pill and the backdrop.</summary>
static class PanelArt
{
    /// <summary>Transparent room around the panel's body that its shadow falls into: left and right, top, bottom.</summary>
    const float Side = 10, Top = 6, Bottom = 14;

    /// <summary>
    /// PanelEdge here is the rim's thickness in points; the rim's colour is Palette.PanelEdge.
    /// </summary>
    const float PanelSize = 160, PanelRadius = 30, PanelEdge = 3.5f;
    const float RibbonWidth = 360, RibbonHeight = 100;
    const float WellSize = 112, WellRadius = 22;
    const float ToastWidth = 160, ToastHeight = 72;
    const float BackdropSize = 8, GlowSize = 128, RaysSize = 256;

    /// <summary>
    /// Slice takes left, bottom, right, top. Each border must reach past the rounded corners and
    /// tails, since only what lies between the borders may stretch undistorted. The panel's corner
    /// ends 10 + 30 = 40 points in and its side border is 46; the ribbon's tails end at 62 and its
    /// border is 70.
    /// </summary>
    public static IEnumerable<SpriteArt> All() =>
    [
        new("Panel", PanelSize, PanelSize, SpriteArt.Slice(Side + 36, Bottom + 36, Side + 36, Top + 36), Panel),
        new("Ribbon", RibbonWidth, RibbonHeight, SpriteArt.Slice(70, 50, 70, 40), Ribbon),
        new("Well", WellSize, WellSize, SpriteArt.Slice(30, 30, 30, 30), Well),
        new("Toast", ToastWidth, ToastHeight, SpriteArt.Slice(36, 34, 36, 34), Toast),
        new("Backdrop", BackdropSize, BackdropSize, c => c.Clear(SKColors.White)),
        new("Glow", GlowSize, GlowSize, Glow),
        new("Rays", RaysSize, RaysSize, Rays),
    ];

    static void Panel(SKCanvas c)
    {
        // The body spans 10 to 150 across and 6 to 146 down. The larger margin below takes the
        // shadow, which is shifted down 6 points and then blurred.
        var body = new SKRect(Side, Top, PanelSize - Side, PanelSize - Bottom);
        using (var shadow = Ink.Shadow(5, 90))
            c.DrawRoundRect(body with { Top = body.Top + 6, Bottom = body.Bottom + 6 }, PanelRadius, PanelRadius, shadow);
        using (var edge = Ink.Fill(Palette.PanelEdge))
            c.DrawRoundRect(body, PanelRadius, PanelRadius, edge);
        // The rim is what remains of the full rounded rectangle once this smaller one covers it.
        // Taking the inset off the radius as well (30 - 3.5 = 26.5) keeps the rim equally thick
        // round the corners.
        var inner = Inset(body, PanelEdge);
        using (var fill = Ink.Vertical(Palette.Cream, Palette.CreamShade, inner.Top, inner.Bottom))
            c.DrawRoundRect(inner, PanelRadius - PanelEdge, PanelRadius - PanelEdge, fill);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(200), 2.5f);
        c.DrawRoundRect(Inset(inner, 3), PanelRadius - 6, PanelRadius - 6, shine);
    }

    /// <summary>
    /// Both sides move in, so the width shrinks by twice the amount; it has to stay below half the
    /// shorter side or the edges cross.
    /// </summary>
    static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>A band with two tails folded behind it, their ends cut into a swallowtail.</summary>
    static void Ribbon(SKCanvas c)
    {
        var colour = Palette.Red;
        float bandLeft = 44, bandRight = RibbonWidth - 44, bandTop = 10, bandBottom = 66;
        float tailTop = 30, tailBottom = 86, tailInner = 62, notch = 20;
        using var outline = Ink.Stroke(Palette.OutlineOf(colour), 3);
        using var tailPaint = Ink.Fill(Palette.Darker(colour, 0.18f));
        using var foldPaint = Ink.Fill(Palette.Darker(colour, 0.45f));
        using (var shadow = Ink.Shadow(3, 70))
            c.DrawRect(new SKRect(8, tailTop + 5, RibbonWidth - 8, tailBottom + 5), shadow);
        // One set of coordinates draws both ends: the second pass maps x to 360 - x, so 4 lands on
        // 356. Translate has to come before Scale, or the mirrored tail would fall outside the
        // canvas. Save and Restore keep the flip from reaching the band.
        foreach (bool mirrored in new[] { false, true })
        {
            c.Save();
            if (mirrored)
            {
                c.Translate(RibbonWidth, 0);
                c.Scale(-1, 1);
            }
            using var tail = Ink.Polygon(new(4, tailTop), new(tailInner, tailTop), new(tailInner, tailBottom), new(4, tailBottom), new(4 + notch, (tailTop + tailBottom) / 2));
            c.DrawPath(tail, tailPaint);
            c.DrawPath(tail, outline);
            // This dark triangle fills the step between the band's lower edge at 66 and the tail's
            // at 86, which makes the tail seem to fold behind the band.
            using var fold = Ink.Polygon(new(bandLeft, bandBottom), new(tailInner, bandBottom), new(tailInner, tailBottom));
            c.DrawPath(fold, foldPaint);
            c.DrawPath(fold, outline);
            c.Restore();
        }
        // Painted after the tails to hide their inner ends, which run from 44 to 62 beneath it.
        // Its outline follows the gloss so that the sheen does not lighten the line.
        using var band = Ink.RoundRect(bandLeft, bandTop, bandRight, bandBottom, 8);
        using (var body = Ink.Vertical(Palette.Lighter(colour, 0.22f), colour, bandTop, bandBottom))
            c.DrawPath(band, body);
        Ink.Gloss(c, band);
        c.DrawPath(band, outline);
    }

    static void Well(SKCanvas c)
    {
        var rect = new SKRect(2, 2, WellSize - 2, WellSize - 2);
        using (var fill = Ink.Fill(Palette.Well))
            c.DrawRoundRect(rect, WellRadius, WellRadius, fill);
        c.Save();
        // The clip keeps the blurred stroke inside the well, so it reads as an inner shadow. It is
        // lifted before the edge is drawn, or the edge would lose its outer half.
        using var clip = Ink.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, WellRadius);
        c.ClipPath(clip, antialias: true);
        using (var inner = Ink.Stroke(Palette.Darker(Palette.Well, 0.22f), 6))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            // The stroke is moved up 1 point at the top and down 4 at the bottom, so more of it
            // shows under the top edge and the well looks sunken.
            c.DrawRoundRect(rect with { Top = rect.Top - 1, Bottom = rect.Bottom + 4 }, WellRadius, WellRadius, inner);
        }
        c.Restore();
        using (var edge = Ink.Stroke(Palette.Darker(Palette.Well, 0.12f), 1.5f))
            c.DrawRoundRect(rect, WellRadius, WellRadius, edge);
        using var lip = Ink.Stroke(SKColors.White.WithAlpha(170), 2);
        // The light line stops a corner radius short of either side, so it stays on the straight
        // part of the bottom edge.
        c.DrawLine(rect.Left + WellRadius, rect.Bottom - 1, rect.Right - WellRadius, rect.Bottom - 1, lip);
    }

    static void Toast(SKCanvas c)
    {
        var rect = new SKRect(4, 4, ToastWidth - 4, ToastHeight - 8);
        // The body is 60 points high, so a radius of 30 turns its ends into half circles.
        float radius = rect.Height / 2;
        using (var shadow = Ink.Shadow(3, 80))
            c.DrawRoundRect(rect with { Top = rect.Top + 3, Bottom = rect.Bottom + 3 }, radius, radius, shadow);
        using (var fill = Ink.Vertical(Palette.Lighter(Palette.Ink, 0.12f).WithAlpha(235), Palette.Ink.WithAlpha(235), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, radius, radius, fill);
        using var edge = Ink.Stroke(SKColors.White.WithAlpha(90), 2);
        // An inset of 1, half the stroke's width, puts the line's outer side exactly on the pill's
        // edge.
        c.DrawRoundRect(Inset(rect, 1), radius - 1, radius - 1, edge);
    }

    /// <summary>A soft white light that fades to nothing, for behind a reward or a highlighted lot.</summary>
    static void Glow(SKCanvas c)
    {
        const float Mid = GlowSize / 2;
        using var light = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Mid, Mid), Mid,
                [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], [0, 0.35f, 1], SKShaderTileMode.Clamp),
        };
        // The gradient reaches zero alpha at a radius of 64 and clamps there, so the square's
        // corners stay transparent.
        c.DrawRect(new SKRect(0, 0, GlowSize, GlowSize), light);
    }

    /// <summary>White rays fanning out from the centre and fading towards the rim, turned slowly behind a prize.</summary>
    static void Rays(SKCanvas c)
    {
        const int Count = 16;
        const float Mid = RaysSize / 2;
        using var ray = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Mid, Mid), Mid,
                [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        // Each of the 16 wedges spans 360 / 16 / 2 = 11.25 degrees. They reach just as far as the
        // gradient, which has faded out there, so their straight outer ends do not show.
        Ink.Sunburst(c, new SKPoint(Mid, Mid), Mid, Count, ray);
    }
}
