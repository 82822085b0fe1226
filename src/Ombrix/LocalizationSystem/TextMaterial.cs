namespace Ombrix.LocalizationSystem;

/// <summary>One material of a font in a language, by id.</summary>
public sealed class TextMaterial
{
    public int id;
    public FontMaterial? material;

    public TextMaterial Clone() => new() { id = id, material = material };
}
