namespace Ombrix.LocalizationSystem;

/// <summary>The name of a font, by id, with the names of its materials.</summary>
public sealed class TextFontInfo
{
    public int id;
    public string name = "";
    public List<TextMaterialInfo> listMaterialInfo = [];
}
