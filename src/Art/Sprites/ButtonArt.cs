/*
 * Paints the buttons and toggle parts, and offers its raised-button routine to other art. That
 * routine builds the coloured families, the close button and the toggle's knob from a face
 * rectangle, a radius and a colour, while the toggle's slot has its own sunken look. The families
 * differ only in colour, so one size and one set of slice margins serve them all.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>Chunky buttons with a darker lower lip, the round close button and the toggle switch.</summary>
static class ButtonArt
{
    const float Width = 112, Height = 88, Radius = 22, Lip = 8;
    const float CloseSize = 76, KnobSize = 56, TrackWidth = 112, TrackHeight = 62;

    /// <summary>The button families: go and claim, plain, coins, adverts, close and danger, disabled.</summary>
    static readonly (string Name, SKColor Colour)[] Families =
    [
        ("Green", Palette.Green), ("Blue", Palette.Blue), ("Gold", Palette.Gold),
        ("Purple", Palette.Purple), ("Red", Palette.Red), ("Grey", Palette.Grey),
    ];

    public static IEnumerable<SpriteArt> All() =>
    [
        .. Families.Select(f => new SpriteArt("Button" + f.Name, Width, Height, SpriteArt.Slice(30, 40, 30, 28),
            c => Lipped(c, new SKRect(4, 3, Width - 4, Height - 8 - Lip), Radius, f.Colour))),
        new("ButtonClose", CloseSize, CloseSize + 4, Close),
        new("ToggleOn", TrackWidth, TrackHeight, c => Track(c, Palette.Green)),
        new("ToggleOff", TrackWidth, TrackHeight, c => Track(c, Palette.Grey)),
        new("ToggleKnob", KnobSize, KnobSize + 4, c => Lipped(c, new SKRect(4, 3, KnobSize - 4, KnobSize - 7), (KnobSize - 8) / 2, Palette.White, 5)),
    ];

    /// <summary>A rounded face over a darker lip of the same shape, outlined together, on a soft shadow.</summary>
    public static void Lipped(SKCanvas c, SKRect face, float radius, SKColor colour, float lip = Lip)
    {
        // The lip is the face moved down, so it shows only below it. Callers must leave room under
        // the face for the lip, 3 more points of shadow and its blur.
        var lipRect = face with { Top = face.Top + lip, Bottom = face.Bottom + lip };
        using (var shadow = Ink.Shadow(2.5f, 80))
            c.DrawRoundRect(lipRect with { Top = lipRect.Top + 3, Bottom = lipRect.Bottom + 3 }, radius, radius, shadow);
        var edgeColour = Palette.OutlineOf(colour);
        // White takes its lip from the asphalt colour instead of a darkened white, and its outline
        // below is mostly transparent.
        using (var lipPaint = Ink.Fill(colour == Palette.White ? Palette.Darker(Palette.Asphalt, 0.1f) : Palette.Darker(colour, 0.3f)))
            c.DrawRoundRect(lipRect, radius, radius, lipPaint);
        using var facePath = Ink.RoundRect(face.Left, face.Top, face.Right, face.Bottom, radius);
        using (var body = Ink.Vertical(Palette.Lighter(colour, 0.25f), colour, face.Top, face.Bottom))
            c.DrawPath(facePath, body);
        Ink.Gloss(c, facePath);
        using var edge = Ink.Stroke(edgeColour.WithAlpha(colour == Palette.White ? (byte)90 : (byte)255), 2.5f);
        // Outlining the union traces the outer silhouette alone; stroking the two shapes
        // separately would draw a line across where the face meets the lip.
        using var whole = Ink.Union(facePath, Ink.RoundRect(lipRect.Left, lipRect.Top, lipRect.Right, lipRect.Bottom, radius));
        c.DrawPath(whole, edge);
    }

    static void Close(SKCanvas c)
    {
        const float Inset = 4;
        // The face is 68 wide and 62 high, and the lip of 6 makes the whole 68 by 68.
        Lipped(c, new SKRect(Inset, Inset, CloseSize - Inset, CloseSize - Inset - 6), (CloseSize - 2 * Inset) / 2, Palette.Red, 6);
        // Centred at (38, 35), the middle of the face and not of the sprite.
        using var cross = IconShapes.Cross(new SKPoint(CloseSize / 2, CloseSize / 2 - 3), 34, 11);
        Ink.Chunky(c, cross, Palette.White, 4);
    }

    /// <summary>The slot the knob slides in: a pill sunk into the panel.</summary>
    static void Track(SKCanvas c, SKColor colour)
    {
        var rect = new SKRect(4, 6, TrackWidth - 4, TrackHeight - 6);
        float radius = rect.Height / 2;
        using var pill = Ink.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        using (var fill = Ink.Vertical(Palette.Darker(colour, 0.2f), Palette.Lighter(colour, 0.1f), rect.Top, rect.Bottom))
            c.DrawPath(pill, fill);
        c.Save();
        // Keeps the blurred stroke inside the pill, so it reads as a shadow within the slot. The
        // restore comes before the outline, whose outer half would otherwise be cut away.
        c.ClipPath(pill, antialias: true);
        using (var inner = Ink.Stroke(Palette.Darker(colour, 0.45f).WithAlpha(150), 6))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            // Moving the top up by 2 leaves a thin shade there, while moving the bottom down by 5
            // puts the stroke itself outside the clip, so the shade falls mainly on the top and
            // sides.
            c.DrawRoundRect(rect with { Top = rect.Top - 2, Bottom = rect.Bottom + 5 }, radius, radius, inner);
        }
        c.Restore();
        using var edge = Ink.Stroke(Palette.OutlineOf(colour), 2.5f);
        c.DrawPath(pill, edge);
    }
}
