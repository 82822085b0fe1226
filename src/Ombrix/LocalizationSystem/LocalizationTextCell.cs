namespace Ombrix.LocalizationSystem;

/// <summary>A text in one language.</summary>
public sealed class LocalizationTextCell
{
    public string languageId = "";
    public string text = "";
}
