using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>Where the names of a language's textures come from.</summary>
public abstract class LocalizationTextureProvider : DataAsset
{
    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);
    public abstract bool SaveData(LocalizationLanguage language, LocalizationGroup group, Dictionary<string, string> data);
}
