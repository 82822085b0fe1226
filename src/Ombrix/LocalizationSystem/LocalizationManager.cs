/*
 * Holds the localized content of one language at a time in static lookups, which the static
 * getters read. SetLanguage drives it: it checks the id against the setting, records it, runs the
 * loaders found by reflection and then posts the change through LocalizationEventDispatcher. Until
 * that has happened once the lookups are empty, so lookups give null, an empty name or -1. Group,
 * font and material names are matched through Normalise, while text keys are matched exactly.
 */
using System.Reflection;
using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>
/// The current language, its texts by group and key, and its fonts and their materials by id. Nothing is loaded
/// until a caller sets a language; each change reloads the texts and then the fonts (the methods marked
/// <see cref="LoadOnSetLanguageAttribute"/>, in declaration order) and tells the listeners.
/// </summary>
public class LocalizationManager
{
    const string EmptyLanguage = "Cannot change language because languageId empty: ";
    const string UnknownLanguage = "No has this language in setting: ";
    const string NoTextProvider = "Cannot load text data because text provider null!";
    const string MissingGroup = "Cannot found group with id: ";
    const string MissingKey = "<color=red>Cannot found text with key: {0}</color>";
    const string MissingFontLocalization = "Cannot find font localization with language id: ";
    const string MissingFontAsset = "<color=red>Cannot find Text Font Asset with id: {0}</color>";
    const string MissingFont = "<color=red>Cannot find Font with id: {0}</color>";
    const string MissingMaterial = "<color=red>Cannot find Text Font Material with material id {0} of font Id {1}</color>";
    const int NoGroup = -1;
    const int NoId = -1;

    /// <summary>
    /// The three text lookups are cleared and refilled in place, whereas the four font lookups
    /// below are replaced by new dictionaries, so a reference kept to one of those goes stale at
    /// the next change.
    /// </summary>
    protected static readonly Dictionary<string, LocalizationGroup> groupLookUpByName = [];
    protected static readonly Dictionary<int, LocalizationGroup> groupLookUpById = [];
    protected static readonly Dictionary<int, Dictionary<string, string>> localizationTextData = [];

    protected static Dictionary<int, Font?> textFontAssetLookup = [];
    protected static Dictionary<int, Dictionary<int, FontMaterial?>> textMaterialAssetLookup = [];
    protected static Dictionary<string, TextFontInfo> textFontInfoLookupByName = [];
    protected static Dictionary<int, Dictionary<string, TextMaterialInfo>> textMaterialInfoLookupByName = [];

    /// <summary>
    /// Reflection promises no order for GetMethods, so the metadata token restores the declaration
    /// order. Only static methods of this very class are found, not those of a subclass, and each
    /// must take either nothing or one LocalizationLanguage.
    /// </summary>
    static readonly MethodInfo[] loadersOnSetLanguage = typeof(LocalizationManager)
        .GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(m => m.IsDefined(typeof(LoadOnSetLanguageAttribute)))
        .OrderBy(m => m.MetadataToken)
        .ToArray();

    protected LocalizationManager()
    {
    }

    public static string CurrentLanguageId { get; protected set; } = "";

    /// <summary>Chooses a language by id, trimmed and lower-cased, among the setting's languages.</summary>
    public static void SetLanguage(string? languageId)
    {
        // Null becomes the empty id and is refused below, while " EN " becomes "en".
        var id = languageId?.Trim().ToLowerInvariant() ?? "";
        if (id.Length == 0)
        {
            Log.Error(EmptyLanguage + languageId);
            return;
        }
        if (LocalizationSetting.Instance is not { } setting)
            return;
        // The comparison is exact, so a language can be chosen only if its id in the setting is
        // already trimmed and in lower case.
        int index = setting.listLanguage.FindIndex(language => language.id == id);
        if (index < 0)
        {
            Log.Error(UnknownLanguage + id);
            return;
        }
        // Recorded before the loaders run, so loaders and listeners already see the new id, and it
        // stays even if a loader fails. Choosing the current language again is not skipped and
        // reloads everything.
        CurrentLanguageId = id;
        var chosen = setting.listLanguage[index];
        foreach (var loader in loadersOnSetLanguage)
        {
            try
            {
                loader.Invoke(null, loader.GetParameters().Length == 0 ? null : [chosen]);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps whatever the loader threw, so the inner exception is the one worth
                // logging. The remaining loaders still run and the listeners are still told.
                Log.Exception(e.InnerException ?? e);
            }
        }
        // Comes after the loaders so that a listener asking for texts or fonts gets those of the
        // new language.
        LocalizationEventDispatcher.PostOnLanguageChanged(id);
    }

    public static List<string>? GetListLanguageId() => LocalizationSetting.Instance?.listLanguage.Select(language => language.id).ToList();

    public static string? GetDefaultLanguageId() => LocalizationSetting.Instance?.defaultLanguageId;

    /// <summary>The text of <paramref name="key"/> (exact, case included) in a loaded group, or null with a log.</summary>
    public static string? GetText(string key, int groupId)
    {
        if (!localizationTextData.TryGetValue(groupId, out var texts))
        {
            Log.Error(MissingGroup + groupId);
            return null;
        }
        if (texts.TryGetValue(key, out var text))
            return text;
        Log.Info(string.Format(MissingKey, key));
        return null;
    }

    /// <summary>
    /// The number of the enum value is used as the group id, so the ids in the setting's text
    /// groups have to agree with TextGroup.
    /// </summary>
    public static string? GetText(string key) => GetText(key, (int)TextGroup.UI);

    public static string? GetText(string key, TextGroup textGroup) => GetText(key, (int)textGroup);

    public static int GetGroupTextIdByName(string groupName) => groupLookUpByName.TryGetValue(Normalise(groupName), out var group) ? group.id : NoGroup;

    public static string GetGroupTextNameById(int groupId) => groupLookUpById.TryGetValue(groupId, out var group) ? group.name : "";

    public static Action ListenOnLanguageChanged(Action callBack) => Listen(callBack, persistent: false);
    public static Action<string> ListenOnLanguageChanged(Action<string> callBack) => Listen(callBack, persistent: false);
    public static Action ListenOnLanguageChangedPersistent(Action callBack) => Listen(callBack, persistent: true);
    public static Action<string> ListenOnLanguageChangedPersistent(Action<string> callBack) => Listen(callBack, persistent: true);

    /// <summary>
    /// Persistent and scene listeners are kept in separate lists, so a callback must be removed by
    /// the method that matches the way it was added.
    /// </summary>
    public static bool UnListenOnLanguageChanged(Action callBack) => LocalizationEventDispatcher.UnListenOnLanguageChanged(callBack);
    public static bool UnListenOnLanguageChanged(Action<string> callBack) => LocalizationEventDispatcher.UnListenOnLanguageChanged(callBack);
    public static bool UnListenOnLanguageChangedPersistent(Action callBack) => LocalizationEventDispatcher.UnListenOnLanguageChanged(callBack, persistent: true);
    public static bool UnListenOnLanguageChangedPersistent(Action<string> callBack) => LocalizationEventDispatcher.UnListenOnLanguageChanged(callBack, persistent: true);

    /// <summary>
    /// Hands the callback back so that a caller passing a lambda can keep the delegate it later
    /// needs for removal.
    /// </summary>
    static Action Listen(Action callBack, bool persistent)
    {
        LocalizationEventDispatcher.ListenOnLanguageChanged(callBack, persistent);
        return callBack;
    }

    static Action<string> Listen(Action<string> callBack, bool persistent)
    {
        LocalizationEventDispatcher.ListenOnLanguageChanged(callBack, persistent);
        return callBack;
    }

    /// <summary>Loads every text group of the setting; a repeated group id or name ends the load with the groups so far.</summary>
    [LoadOnSetLanguage]
    static void LoadLanguage_Text(LocalizationLanguage language)
    {
        var setting = LocalizationSetting.Instance;
        if (setting?.localizationTextProvider is not { } provider)
        {
            Log.Error(NoTextProvider);
            return;
        }
        // Cleared only once a provider is known, so a missing provider leaves the previous
        // language's texts in use under the new id.
        localizationTextData.Clear();
        groupLookUpByName.Clear();
        groupLookUpById.Clear();
        foreach (var group in setting.listTextGroup)
        {
            // The texts go in before the two name lookups, so the position of a failure matters.
            // With groups 0 "UI" and 1 " ui ", the second name repeats "ui" and throws: texts of
            // group 1 can be read, yet its id has no name. An exception from the provider ends the
            // load too.
            localizationTextData.Add(group.id, provider.LoadData(language, group));
            groupLookUpByName.Add(Normalise(group.name), group);
            groupLookUpById.Add(group.id, group);
        }
    }

    /// <summary>
    /// Rebuilds the font and material lookups for the language, and those of the font and material names. A repeated
    /// id or name ends the build with what was added so far.
    /// </summary>
    [LoadOnSetLanguage]
    static void InitFontLookUp(LocalizationLanguage language)
    {
        // Emptied before any check, so a missing setting or language leaves no fonts at all rather
        // than those of the previous language.
        textFontAssetLookup = [];
        textMaterialAssetLookup = [];
        textFontInfoLookupByName = [];
        textMaterialInfoLookupByName = [];
        if (FontLocalizationSetting.Instance is not { } setting)
            return;
        if (setting.GetFontLocalization(language.id) is not { } fonts)
        {
            Log.Error(MissingFontLocalization + language.id);
            // Leaves before the name lookups are filled, so font and material names also resolve
            // to -1 for such a language.
            return;
        }
        foreach (var font in fonts.listFont)
        {
            // A font without an asset is stored as null, and GetTextFontAsset then returns null
            // without a log, unlike for an unknown id.
            textFontAssetLookup.Add(font.id, font.fontAsset);
            var materials = new Dictionary<int, FontMaterial?>();
            textMaterialAssetLookup.Add(font.id, materials);
            foreach (var material in font.listMaterial)
                materials.Add(material.id, material.material);
        }
        foreach (var info in setting.listFontInfo)
        {
            textFontInfoLookupByName.Add(Normalise(info.name), info);
            // Material names need to be unique only within their font, so several fonts can each
            // have a "Default".
            var materials = new Dictionary<string, TextMaterialInfo>();
            textMaterialInfoLookupByName.Add(info.id, materials);
            foreach (var material in info.listMaterialInfo)
                materials.Add(Normalise(material.name), material);
        }
    }

    public static Font? GetTextFontAsset(int fontId)
    {
        if (textFontAssetLookup.TryGetValue(fontId, out var font))
            return font;
        Log.Info(string.Format(MissingFontAsset, fontId));
        return null;
    }

    public static FontMaterial? GetTextMaterialAsset(int fontId, int materialId)
    {
        if (!textMaterialAssetLookup.TryGetValue(fontId, out var materials))
        {
            Log.Info(string.Format(MissingFont, fontId));
            return null;
        }
        if (materials.TryGetValue(materialId, out var material))
            return material;
        Log.Info(string.Format(MissingMaterial, materialId, fontId));
        return null;
    }

    public static int GetFontIdByName(string fontName) => textFontInfoLookupByName.TryGetValue(Normalise(fontName), out var info) ? info.id : NoId;

    public static int GetMaterialIdByName(int fontId, string materialName) =>
        textMaterialInfoLookupByName.TryGetValue(fontId, out var materials) && materials.TryGetValue(Normalise(materialName), out var info) ? info.id : NoId;

    /// <summary>
    /// The same form is used for storing and for looking up, so "In GamePlay" is found by " in
    /// gameplay ". The invariant culture keeps the result the same on every machine; a null name
    /// throws.
    /// </summary>
    static string Normalise(string name) => name.Trim().ToLowerInvariant();
}
