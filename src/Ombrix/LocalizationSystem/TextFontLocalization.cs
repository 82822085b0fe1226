namespace Ombrix.LocalizationSystem;

/// <summary>The fonts of one language.</summary>
public sealed class TextFontLocalization
{
    public string languageId = "";
    public List<TextFont> listFont = [];
}
