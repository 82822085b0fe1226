using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>How a font's glyphs are drawn beyond their shapes: the outline around them.</summary>
public sealed class FontMaterial
{
    /// <summary>In canvas units; 0 draws no outline.</summary>
    public float outlineWidth;

    /// <summary>"1F3A93", with an optional alpha pair at the end.</summary>
    public string outlineColor = "000000";

    public void ApplyTo(Text text)
    {
        text.OutlineWidth = outlineWidth;
        text.OutlineColor = Color.FromHex(outlineColor);
    }
}
