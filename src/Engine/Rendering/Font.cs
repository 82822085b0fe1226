namespace Engine;

/// <summary>
/// A typeface's metrics, in units of its size (1 = one em). The renderer draws the glyphs; the engine only lays
/// them out, so text measures the same headless and in a window.
/// </summary>
public sealed class Font(string name, float ascent, float descent, float lineGap, Func<int, float> advance, string? file = null)
{
    readonly Dictionary<int, float> advances = [];

    public string Name { get; } = name;

    /// <summary>The font file the renderer rasterises from.</summary>
    public string? File { get; } = file;

    public float Ascent { get; } = ascent;
    public float Descent { get; } = descent;
    public float LineHeight { get; } = ascent + descent + lineGap;

    public float Advance(int codePoint)
    {
        if (!advances.TryGetValue(codePoint, out var a))
            advances[codePoint] = a = advance(codePoint);
        return a;
    }

    /// <summary>A stand-in with fixed proportions, for machines without font files.</summary>
    public static Font Fallback { get; } = new("Fallback", 0.93f, 0.24f, 0.0f, c => c == ' ' ? 0.26f : char.IsUpper((char)c) ? 0.66f : 0.55f);
}
