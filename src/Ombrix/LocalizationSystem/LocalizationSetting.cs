/*
 * Describes which languages and content groups exist and which providers supply them, with
 * defaults for all but the providers. LocalizationManager reads it through Instance, which caches
 * the loaded asset for later accesses.
 */
using Engine;
using Ombrix.Utilities;

namespace Ombrix.LocalizationSystem;

/// <summary>The languages, the groups and the providers of the localized content.</summary>
public sealed class LocalizationSetting : DataAsset
{
    public static readonly string settingAssetPath = "Ombrix/LocalizationSystem/Localization_Setting";

    const string NotFound = "Localization setting not found! Please create in Localization Window!";

    static LocalizationSetting? instance;

    public string defaultLanguageId = "en";
    public List<LocalizationGroup> listTextGroup = [new(0, "UI"), new(1, "Name"), new(2, "Description")];
    public List<LocalizationGroup> listSpriteGroup = [new(0, "UI"), new(1, "In GamePlay")];
    public List<LocalizationGroup> listTextureGroup = [new(0, "UI"), new(1, "In GamePlay")];
    /// <summary>
    /// SetLanguage lower-cases the id it is given before comparing, so ids listed here must be in
    /// lower case.
    /// </summary>
    public List<LocalizationLanguage> listLanguage = [new("vi", "Việt Nam"), new("en", "English")];
    public LocalizationTextProvider? localizationTextProvider;
    public LocalizationSpriteProvider? localizationSpriteProvider;
    public LocalizationTextureProvider? localizationTextureProvider;

    /// <summary>The setting, loaded at the first access; while it cannot be found every access reports it.</summary>
    public static LocalizationSetting? Instance
    {
        get
        {
            // A failed load is not remembered, so the next access tries again.
            instance ??= LoadSettingsAsset();
            if (instance == null)
                Log.Error(NotFound);
            return instance;
        }
    }

    /// <summary>
    /// Goes through the loader instead of Instance, so a missing setting gives false without the
    /// error log, and a found one is not cached here.
    /// </summary>
    public static bool HasInstance() => LoadSettingsAsset() != null;

    public static LocalizationSetting? LoadSettingsAsset() => ContentAssets.Load<LocalizationSetting>(settingAssetPath);
}
