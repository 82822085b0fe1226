/*
 * Holds a table of icons and turns each entry into a coloured sprite and a white one. The coloured
 * version draws the entry's shape in the chunky style and then runs its optional details over it;
 * the white version fills the shape alone. Other art can draw a coloured icon by name straight
 * onto its own canvas. Shapes are made afresh for each drawing and disposed after it, so a sprite
 * can be painted again at another density.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>
/// The drawn icons. Each comes twice: "Icon&lt;Name&gt;" in full colour in the family's chunky style, and
/// "Icon&lt;Name&gt;Mono", a plain white silhouette for the UI to tint.
/// </summary>
static class IconArt
{
    /// <summary>
    /// The side of the square that shapes and details are drawn in; code that centres an icon
    /// elsewhere relies on half of it.
    /// </summary>
    public const float Size = 96;

    /// <summary>
    /// The shape is a function and not a stored path because each drawing disposes the path it
    /// gets.
    /// </summary>
    sealed record Icon(string Name, Func<SKPath> Shape, SKColor Colour, Action<SKCanvas>? Details = null);

    /// <summary>
    /// Names must be unique, as the lookup by name throws on a missing or repeated one. The
    /// struck-through entries reuse the plain shape, so a change to the sound shape shows in both
    /// of its icons.
    /// </summary>
    static readonly Icon[] Icons =
    [
        new("Gear", IconShapes.Gear, Palette.White),
        new("Replay", IconShapes.Replay, Palette.White),
        new("Coin", IconShapes.Coin, Palette.Gold, CoinFace),
        new("Shop", IconShapes.Shop, Palette.Orange, ShopBand),
        new("Sort", IconShapes.Sort, Palette.White),
        new("Vip", IconShapes.Crown, Palette.Gold, CrownJewels),
        new("Padlock", IconShapes.Padlock, Palette.Gold, c => Fill(c, IconShapes.Keyhole(), Palette.Darker(Palette.Gold, 0.6f))),
        new("Video", IconShapes.Video, Palette.Purple, c => Fill(c, IconShapes.PlayMark(), Palette.White)),
        new("Close", IconShapes.Close, Palette.Red),
        new("Sound", IconShapes.Sound, Palette.White),
        new("SoundOff", () => IconShapes.StruckThrough(IconShapes.Sound()), Palette.Grey),
        new("Music", IconShapes.Music, Palette.White),
        new("MusicOff", () => IconShapes.StruckThrough(IconShapes.Music()), Palette.Grey),
        new("Vibration", IconShapes.Vibration, Palette.White),
        new("VibrationOff", () => IconShapes.StruckThrough(IconShapes.Vibration()), Palette.Grey),
        new("Star", IconShapes.Star, Palette.Yellow),
        new("StarEmpty", IconShapes.Star, SKColor.Parse("C9D1DE")),
        new("Heart", IconShapes.Heart, Palette.Red),
        new("Hand", IconShapes.Hand, Palette.White),
        new("Check", IconShapes.Check, Palette.Green),
        new("Plus", IconShapes.Plus, Palette.Green),
        new("Flag", IconShapes.Flag, Palette.Red),
        new("Car", IconShapes.Car, Palette.Red, CarDetails),
        new("Person", IconShapes.Person, Palette.Blue),
    ];

    /// <summary>
    /// Gives two sprites for each entry, so the 24 icons make 48. The callbacks build their paths
    /// when run and not when listed.
    /// </summary>
    public static IEnumerable<SpriteArt> All() => Icons.SelectMany(icon => new SpriteArt[]
    {
        new("Icon" + icon.Name, Size, Size, c => DrawColour(c, icon)),
        new("Icon" + icon.Name + "Mono", Size, Size, c => Fill(c, icon.Shape(), Palette.White)),
    });

    static void DrawColour(SKCanvas c, Icon icon)
    {
        using var shape = icon.Shape();
        Ink.Chunky(c, shape, icon.Colour);
        // Details come after the body, so they lie over its shading and outline. They never reach
        // the white version, which therefore shows no jewels, windows or coin star.
        icon.Details?.Invoke(c);
    }

    /// <summary>The full-colour picture of the named icon, for art that shows one inside a larger drawing.</summary>
    public static void Draw(SKCanvas c, string name) => DrawColour(c, Icons.Single(i => i.Name == name));

    /// <summary>
    /// Takes ownership of the path and disposes it, so pass one made for this call and do not use
    /// it afterwards.
    /// </summary>
    static void Fill(SKCanvas c, SKPath shape, SKColor colour)
    {
        using (shape)
        using (var paint = Ink.Fill(colour))
            c.DrawPath(shape, paint);
    }

    /// <summary>A raised rim, a star stamped in the middle and a bright shine across the upper left.</summary>
    static void CoinFace(SKCanvas c)
    {
        const float Mid = Size / 2;
        using (var rim = Ink.Stroke(Palette.Darker(Palette.Gold, 0.22f), 4))
            c.DrawCircle(Mid, Mid, 28, rim);
        using var star = IconShapes.CoinStar();
        c.Save();
        // The light star sits 1.5 points lower and the dark one then covers all but its lower
        // rims, which makes the stamp look pressed in. The restore between them brings the dark
        // star back to its place.
        c.Translate(0, 1.5f);
        using (var light = Ink.Fill(Palette.Lighter(Palette.Gold, 0.6f)))
            c.DrawPath(star, light);
        c.Restore();
        using (var stamp = Ink.Fill(Palette.Darker(Palette.Gold, 0.2f)))
            c.DrawPath(star, stamp);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(210), 5);
        // Angles run clockwise from the right, so 200 to 250 degrees is the upper left.
        c.DrawArc(new SKRect(Mid - 31, Mid - 31, Mid + 31, Mid + 31), 200, 50, false, shine);
    }

    static void ShopBand(SKCanvas c)
    {
        using var band = Ink.Fill(Palette.Lighter(Palette.Yellow, 0.1f));
        c.DrawRoundRect(new SKRect(16, 50, 80, 60), 2, 2, band);
        // Uses the same rectangle as the fill and the shop's own outline colour, so the band looks
        // part of the building.
        using var edge = Ink.Stroke(Palette.OutlineOf(Palette.Orange), 2);
        c.DrawRoundRect(new SKRect(16, 50, 80, 60), 2, 2, edge);
    }

    static void CrownJewels(SKCanvas c)
    {
        (float X, SKColor Colour)[] jewels = [(30, Palette.Red), (48, Palette.Blue), (66, Palette.Green)];
        // One edge paint serves all three jewels, which sit 18 points apart around the middle at
        // 48.
        using var edge = Ink.Stroke(Palette.OutlineOf(Palette.Gold), 2);
        foreach (var (x, colour) in jewels)
        {
            using var jewel = Ink.Fill(colour);
            c.DrawCircle(x, 75, 4.5f, jewel);
            c.DrawCircle(x, 75, 4.5f, edge);
        }
    }

    static void CarDetails(SKCanvas c)
    {
        // The gradient's ends, 27 and 42, are the top and bottom of both windows; if the windows
        // move, move these as well.
        using (var glass = Ink.Vertical(Palette.Lighter(Palette.Sky, 0.5f), Palette.Darker(Palette.Sky, 0.15f), 27, 42))
        {
            c.DrawRoundRect(new SKRect(29, 27, 45, 42), 4, 4, glass);
            c.DrawRoundRect(new SKRect(51, 27, 63, 42), 4, 4, glass);
        }
        using var tyre = Ink.Fill(SKColor.Parse("2B2F3A"));
        using var hub = Ink.Fill(SKColor.Parse("D5DCE6"));
        // The wheels stand 20 points to each side of the middle, and each hub is drawn after its
        // tyre so that it shows.
        foreach (float x in new[] { 28f, 68f })
        {
            c.DrawCircle(x, 72, 10, tyre);
            c.DrawCircle(x, 72, 4.5f, hub);
        }
        // The lamp at the right end makes the car face right, the way the arrow on the tap card
        // points.
        using var lamp = Ink.Fill(Palette.Yellow);
        c.DrawRoundRect(new SKRect(81, 46, 87, 54), 2, 2, lamp);
    }
}
