namespace Ombrix.LocalizationSystem;

/// <summary>A text provider whose texts are held in the asset itself.</summary>
public sealed class LocalizationTextProviderSO : LocalizationTextProvider
{
    public List<LocalizationTextGroup> listGroup = [];

    /// <summary>A row without a text in the language gives the empty text; a repeated key throws.</summary>
    public override Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group)
    {
        var texts = new Dictionary<string, string>();
        var rows = listGroup.Find(g => g.groupId == group.id)?.listRow ?? [];
        foreach (var row in rows)
            texts.Add(row.key, row.listColumn.Find(cell => cell.languageId == language.id)?.text ?? "");
        return texts;
    }
}
