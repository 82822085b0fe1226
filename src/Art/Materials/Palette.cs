using Engine;

namespace Art;

/// <summary>
/// The game's eight colours and the quiet tones of the town around them. The town stays pale and soft so that
/// nothing in it competes with a car or a passenger.
/// </summary>
public static class Palette
{
    static readonly Color[] Colours =
    [
        Color.FromHex("E5322D"), Color.FromHex("2FA8FF"), Color.FromHex("35C24A"), Color.FromHex("FFDD22"),
        Color.FromHex("A63BE8"), Color.FromHex("FF8A14"), Color.FromHex("FF8FCB"), Color.FromHex("1F3A93"),
    ];

    public static Color Of(ColorName colour) => Colours[(int)colour];

    public static readonly Color Asphalt = Color.FromHex("BCC7D4");
    public static readonly Color Paint = Color.FromHex("F7F9FB");
    public static readonly Color Kerb = Color.FromHex("E3E7EC");
    public static readonly Color Pavement = Color.FromHex("ECE6DC");
    /// <summary>The wait line's mat: a warm grey that every passenger colour, yellow and navy alike, stands out on.</summary>
    public static readonly Color WaitLane = Color.FromHex("B5AA9B");
    public static readonly Color Grass = Color.FromHex("BBD6AE");
    public static readonly Color Foliage = Color.FromHex("9CC596");
    public static readonly Color Bark = Color.FromHex("B09580");
    public static readonly Color Gold = Color.FromHex("F0B429");
    public static readonly Color Steel = Color.FromHex("9AA5B4");
    public static readonly Color Concrete = Color.FromHex("D3CEC6");
    public static readonly Color Shade = Color.FromHex("2C313A");
    public static readonly Color Board = Color.FromHex("3E4757");
    public static readonly Color Pane = Color.FromHex("DDEBF7").WithAlpha(0.45f);
    public static readonly Color Glass = Color.FromHex("2A3442");
    public static readonly Color Tyre = Color.FromHex("2E3136");
    public static readonly Color Hub = Color.FromHex("D9DEE4");
    public static readonly Color Bumper = Color.FromHex("4A505A");
    public static readonly Color HeadLight = Color.FromHex("FFF7DC");
    public static readonly Color TailLight = Color.FromHex("FF7A6B");
    public static readonly Color Seat = Color.FromHex("F1EBE0");
    public static readonly Color Floor = Color.FromHex("8E96A3");
    public static readonly Color Smoke = Color.FromHex("F2F4F7");
    public static readonly Color Spark = Color.FromHex("FFE7A0");
}
