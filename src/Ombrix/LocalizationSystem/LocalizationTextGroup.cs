namespace Ombrix.LocalizationSystem;

/// <summary>The rows of one text group.</summary>
public sealed class LocalizationTextGroup
{
    public int groupId;
    public List<LocalizationTextRow> listRow = [];
}
