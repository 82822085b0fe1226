namespace Ombrix.LocalizationSystem;

/// <summary>A group of texts or pictures, by id and name.</summary>
public struct LocalizationGroup(int id, string name)
{
    public int id = id;
    public string name = name;
}
