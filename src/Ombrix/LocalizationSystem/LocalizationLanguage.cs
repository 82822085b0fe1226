namespace Ombrix.LocalizationSystem;

public struct LocalizationLanguage(string id, string name)
{
    /// <summary>The language's id, such as "en".</summary>
    public string id = id;
    public string name = name;
}
