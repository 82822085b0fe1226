namespace Ombrix.LocalizationSystem;

/// <summary>A key and its text in each language.</summary>
public sealed class LocalizationTextRow
{
    public string key = "";
    public List<LocalizationTextCell> listColumn = [];
}
