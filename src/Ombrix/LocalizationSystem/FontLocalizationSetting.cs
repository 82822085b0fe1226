using Engine;
using Ombrix.Utilities;

namespace Ombrix.LocalizationSystem;

/// <summary>The names of the fonts and their materials by id, and the font assets of each language.</summary>
public sealed class FontLocalizationSetting : DataAsset
{
    public static readonly string settingAssetPath = "Ombrix/LocalizationSystem/Font_Localization_Setting";

    static FontLocalizationSetting? instance;

    public List<TextFontInfo> listFontInfo = [new() { id = 0, name = "Default", listMaterialInfo = [new() { id = 0, name = "Default" }] }];
    public List<TextFontLocalization> listFontLocalization = [];

    /// <summary>The setting, loaded at the first access; none, quietly, while it cannot be found.</summary>
    public static FontLocalizationSetting? Instance => instance ??= LoadSettingsAsset();

    public static bool HasInstance() => LoadSettingsAsset() != null;

    public static FontLocalizationSetting? LoadSettingsAsset() => ContentAssets.Load<FontLocalizationSetting>(settingAssetPath);

    public TextFontLocalization? GetFontLocalization(string languageId) => listFontLocalization.Find(f => f.languageId == languageId);

    public TextFont? GetTextFont(string languageId, int fontId) => GetFontLocalization(languageId)?.listFont.Find(f => f.id == fontId);

    public TextMaterial? GetTextMaterial(string languageId, int fontId, int materialId) =>
        GetTextFont(languageId, fontId)?.listMaterial.Find(m => m.id == materialId);
}
