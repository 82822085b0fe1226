namespace Ombrix.LocalizationSystem;

/// <summary>The name of one material of a font, by id.</summary>
public sealed class TextMaterialInfo
{
    public int id;
    public string name = "";
}
