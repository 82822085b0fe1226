using System.Security.Cryptography;
using Engine;
using Ombrix.Utilities;

namespace Ombrix.SaveGameSystem.Security;

/// <summary>
/// Each database's password: 32 characters from the cryptographic random source, kept wrapped under a key made
/// from the database id and a pattern taken from the settings.
/// </summary>
public static class SgPassManager
{
    public const string characters = "abcdefghijklmnopqrstuvwxyz0123456789!@#$%^&*()ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const int passwordLength = 32;
    const string settingsSection = "saveCipher";
    const string patternSetting = "passwordKey";
    const string builtInPattern = "kTw{0}m7=xd4{0}yLsv$^{0}-?HZ*Ao~WbkTEr";
    const string preferenceKeyFormat = "sg.pass_manager.db.{0}";

    static string? pF;

    static string Pattern => pF ??= Settings.GetString(settingsSection, patternSetting, builtInPattern);

    internal static string GetP(string databaseId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Pattern, databaseId);

    /// <summary>
    /// Makes sure the cipher settings give a wrap key and an initialisation vector, so that a fault there is told
    /// apart from a damaged password file: the settings are the player's to correct, and the save stays as it is.
    /// </summary>
    public static void CheckSettings(string databaseId)
    {
        string wrapKey;
        try
        {
            wrapKey = GetP(databaseId);
        }
        catch (FormatException e)
        {
            throw SettingFault(patternSetting, e.Message, e);
        }
        if (wrapKey.Length == 0)
            throw SettingFault(patternSetting, "the key it makes is empty");
        try
        {
            SGAesEncrypt.GetIV();
        }
        catch (CryptographicException e)
        {
            throw SettingFault(SGAesEncrypt.ivSetting, e.Message, e);
        }
    }

    static SaveCipherSettingException SettingFault(string key, string reason, Exception? fault = null) =>
        new($"{Settings.FileOf(settingsSection, key) ?? Settings.FileName} gives \"{settingsSection}.{key}\" a value that makes no key for the save ({reason.TrimEnd('.')})", fault);

    /// <summary>Whether a password is one this class makes; anything else read from a password file is damage.</summary>
    public static bool IsPassword(string? password) =>
        password is { Length: passwordLength } && password.All(characters.Contains);

    internal static string RandomDbPass() => string.Create(passwordLength, 0, static (text, _) =>
    {
        for (int i = 0; i < text.Length; i++)
            text[i] = characters[RandomNumberGenerator.GetInt32(characters.Length)];
    });

    public static string GetOrCreateDbPassInFile(string filePath, string databaseId)
    {
        if (string.IsNullOrEmpty(filePath))
            throw new ArgumentException("File path cannot empty!");
        string wrapKey = GetP(databaseId);
        string text = ReadIfPresent(filePath);
        if (!string.IsNullOrWhiteSpace(text))
            return SGAesEncrypt.DecryptString(text, wrapKey) is string kept && IsPassword(kept)
                ? kept
                : throw new CryptographicException($"{filePath} decrypts to no password of {passwordLength} characters");
        string? folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder))
            throw new ArgumentException("Directory path cannot empty!");
        Directory.CreateDirectory(folder);
        string password = RandomDbPass();
        AtomicFile.WriteAllText(filePath, SGAesEncrypt.EncryptString(password, wrapKey)!);
        return password;
    }

    /// <summary>The file's text, or empty when there is no file; any other failure to read is the caller's.</summary>
    static string ReadIfPresent(string filePath)
    {
        try
        {
            return File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    public static string GetOrCreateDbPassInPreferences(string databaseId)
    {
        string wrapKey = GetP(databaseId);
        string entryKey = SGAesEncrypt.EncryptString(string.Format(System.Globalization.CultureInfo.InvariantCulture, preferenceKeyFormat, databaseId), wrapKey)!;
        string stored = Preferences.GetString(entryKey, "");
        if (!string.IsNullOrWhiteSpace(stored))
            return SGAesEncrypt.DecryptString(stored, wrapKey)!;
        string password = RandomDbPass();
        Preferences.SetString(entryKey, SGAesEncrypt.EncryptString(password, wrapKey)!);
        return password;
    }
}
