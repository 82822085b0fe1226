/*
 * Each getter looks its key up in the list held by RemoteServiceManager, then reads the preference
 * stored under that entry's name, with the entry's default text parsed as the fallback. That list
 * is loaded when the manager starts, so an earlier read takes the not-found path even for a listed
 * key. The two properties skip the list and use fixed preference keys.
 */
using System.Globalization;
using Engine;

namespace OrvaneSDK;

/// <summary>
/// Typed reads of remote values: the mirror in the preferences when there is one, else the listed default.
/// A key the remote-configuration list does not name logs a warning and reads as 0, false or nothing.
/// </summary>
public static class OV_Data
{
    const string AfInterDisplayedTimesKey = "af_inters_displayed_times";
    const string MediationEnableAdKey = "mediation_enable_ad";

    public static int GetIntData(string key)
    {
        if (Entry(key) is not { } entry)
            return 0;
        return Preferences.GetInt(entry.VariableName, ParseInt(entry.DefaultValue));
    }

    public static float GetFloatData(string key)
    {
        if (Entry(key) is not { } entry)
            return 0;
        // The invariant culture makes "0.5" parse alike on a device that writes decimals with a
        // comma; text that does not parse gives 0.
        return Preferences.GetFloat(entry.VariableName, float.TryParse(entry.DefaultValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0);
    }

    public static bool GetBoolData(string key)
    {
        if (Entry(key) is not { } entry)
            return false;
        // Booleans are kept as integers, the form Mirror writes: 1 reads as true, any other number
        // as false.
        return Preferences.GetInt(entry.VariableName, OV_Utils.StringToBool(entry.DefaultValue) ? 1 : 0) == 1;
    }

    public static string? GetStringData(string key)
    {
        if (Entry(key) is not { } entry)
            return null;
        return Preferences.GetString(entry.VariableName, entry.DefaultValue);
    }

    public static int AFInterDisplayedTime
    {
        get => Preferences.GetInt(AfInterDisplayedTimesKey, 0);
        set => Preferences.SetInt(AfInterDisplayedTimesKey, value);
    }

    public static bool MediationEnableAd
    {
        get => Preferences.GetInt(MediationEnableAdKey, 1) == 1;
        set => Preferences.SetInt(MediationEnableAdKey, OV_Utils.BoolToInt(value));
    }

    static RemoteConfigData? Entry(string key)
    {
        var entry = RemoteServiceManager.Instance?.GetRemoteConfigData(key);
        if (entry == null)
            OV_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", LogType.Warning);
        return entry;
    }

    /// <summary>
    /// Whole numbers only: "12" gives 12, while "1.5" or empty text gives 0.
    /// </summary>
    static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
}
