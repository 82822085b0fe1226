using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>Where the names of a language's pictures come from; the editor also saves them through it.</summary>
public abstract class LocalizationSpriteProvider : DataAsset
{
    public abstract Dictionary<string, string> LoadDataForEditor(LocalizationLanguage language, LocalizationGroup group);
    public abstract bool SaveDataForEditor(LocalizationLanguage language, LocalizationGroup group, Dictionary<string, string> data);
    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);
}
