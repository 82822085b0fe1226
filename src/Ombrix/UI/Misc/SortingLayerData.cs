namespace Ombrix.UI;

/// <summary>One layer of a sorting database: its id, its name and the free orders kept below its first canvas.</summary>
public abstract class SortingLayerData
{
    public const int DefaultSpacingStart = 5;

    public int id;
    public string name = "";
    public int spacingStart = DefaultSpacingStart;
}
