using SkiaSharp;

namespace Art.Sprites;

/// <summary>The colours of the screens: the game's eight, and the warm neutrals the panels are made of.</summary>
static class Palette
{
    public static readonly SKColor Red = SKColor.Parse("E5322D");
    public static readonly SKColor Blue = SKColor.Parse("2FA8FF");
    public static readonly SKColor Green = SKColor.Parse("35C24A");
    public static readonly SKColor Yellow = SKColor.Parse("FFDD22");
    public static readonly SKColor Purple = SKColor.Parse("A63BE8");
    public static readonly SKColor Orange = SKColor.Parse("FF8A14");
    public static readonly SKColor Pink = SKColor.Parse("FF8FCB");
    public static readonly SKColor Navy = SKColor.Parse("1F3A93");

    public static readonly SKColor Gold = SKColor.Parse("FFC21A");
    public static readonly SKColor Grey = SKColor.Parse("A3ADBD");
    public static readonly SKColor White = SKColors.White;

    /// <summary>The outline of drawn text and white icons: a navy deep enough to read on every colour.</summary>
    public static readonly SKColor Ink = SKColor.Parse("1B2552");

    public static readonly SKColor Cream = SKColor.Parse("FFF8EA");
    public static readonly SKColor CreamShade = SKColor.Parse("F6E6C8");
    public static readonly SKColor PanelEdge = SKColor.Parse("C79E6A");
    public static readonly SKColor Well = SKColor.Parse("EFDDBB");
    public static readonly SKColor Sky = SKColor.Parse("8FD8FF");
    public static readonly SKColor Asphalt = SKColor.Parse("C9D3DE");

    public static SKColor Darker(SKColor c, float amount) =>
        new((byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    public static SKColor Lighter(SKColor c, float amount) =>
        new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);

    /// <summary>The outline that goes with a fill: a deep shade of its own hue, or ink for white.</summary>
    public static SKColor OutlineOf(SKColor c) => c == White ? Ink : Darker(c, 0.5f);
}
