using System.Security.Cryptography;
using System.Text;
using Ombrix.Utilities;

namespace Ombrix.SaveGameSystem.Security;

/// <summary>
/// AES-256 in CBC mode with PKCS#7 padding and one fixed initialisation vector, taken from the settings. Nothing is
/// stored with the cipher text, so any tool that knows the key and the vector reads these files.
/// </summary>
public sealed class SGAesEncrypt
{
    const string settingsSection = "saveCipher";
    internal const string ivSetting = "defaultIV";
    const string builtInDefaultIV = "pa_ro_vent_lum47";
    const int keyLength = 32;
    const int ivLength = 16;
    const string keyEmptyMessage = "Key cannot null or empty";

    static readonly object ivGate = new();
    static string? m_defaultIV;
    static byte[] m_defaultIVBytes = [];

    public static byte[] GetIV()
    {
        lock (ivGate)
        {
            if (m_defaultIVBytes.Length > 0)
                return m_defaultIVBytes;
            string iv = m_defaultIV ??= Settings.GetString(settingsSection, ivSetting, builtInDefaultIV);
            if (iv.Length == 0)
                throw new CryptographicException("Default IV không được để trống");
            m_defaultIV = Fit(iv, ivLength);
            return m_defaultIVBytes = Encoding.ASCII.GetBytes(m_defaultIV);
        }
    }

    static string Fit(string text, int length) => text.Length >= length ? text[..length] : text.PadRight(length);

    internal static string ValidateAndFixKeyString(string key) =>
        string.IsNullOrEmpty(key) ? throw new ArgumentException(keyEmptyMessage) : Fit(key, keyLength);

    internal static void ValidateKeyBytes(byte[] key)
    {
        if (key == null || key.Length == 0)
            throw new ArgumentException(keyEmptyMessage);
        if (key.Length != keyLength)
            throw new ArgumentException("Key must have a length of 32");
    }

    public static byte[] GetKeyBytes(string key) => Encoding.ASCII.GetBytes(ValidateAndFixKeyString(key));

    internal static ICryptoTransform CreateEncryptor(byte[] keyBytes)
    {
        using var aes = CreateAes(keyBytes);
        return aes.CreateEncryptor();
    }

    internal static ICryptoTransform CreateDecryptor(byte[] keyBytes)
    {
        using var aes = CreateAes(keyBytes);
        return aes.CreateDecryptor();
    }

    static Aes CreateAes(byte[] keyBytes)
    {
        ValidateKeyBytes(keyBytes);
        var aes = Aes.Create();
        aes.Key = keyBytes;
        aes.IV = GetIV();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    /// <summary>Runs the whole input through the transform in one pass, final block included.</summary>
    internal static byte[] PerformCryptography(byte[] data, ICryptoTransform cryptoTransform) => cryptoTransform.TransformFinalBlock(data, 0, data.Length);

    public static byte[] EncryptBytes(byte[] plainBytes, byte[] keyBytes)
    {
        EnsurePlainBytes(plainBytes);
        using var encryptor = CreateEncryptor(keyBytes);
        return PerformCryptography(plainBytes, encryptor);
    }

    public static byte[] EncryptBytes(byte[] plainBytes, string key)
    {
        EnsurePlainBytes(plainBytes);
        return EncryptBytes(plainBytes, GetKeyBytes(key));
    }

    /// <summary>Encrypts with a transform the caller prepared from a key and <see cref="GetIV"/>, and keeps for itself.</summary>
    public static byte[] EncryptBytes(byte[] plainBytes, ICryptoTransform encryptor)
    {
        EnsurePlainBytes(plainBytes);
        return PerformCryptography(plainBytes, encryptor);
    }

    public static byte[] DecryptBytes(byte[] cipherBytes, byte[] keyBytes)
    {
        EnsureCipherBytes(cipherBytes);
        using var decryptor = CreateDecryptor(keyBytes);
        return PerformCryptography(cipherBytes, decryptor);
    }

    internal static byte[] DecryptBytes(byte[] cipherBytes, ICryptoTransform decryptor)
    {
        EnsureCipherBytes(cipherBytes);
        return PerformCryptography(cipherBytes, decryptor);
    }

    public static byte[] DecryptBytes(byte[] cipherBytes, string key)
    {
        EnsureCipherBytes(cipherBytes);
        return DecryptBytes(cipherBytes, GetKeyBytes(key));
    }

    static void EnsurePlainBytes(byte[] plainBytes)
    {
        if (plainBytes == null)
            throw new ArgumentNullException(null, "PlainBytes null!");
    }

    static void EnsureCipherBytes(byte[] cipherBytes)
    {
        if (cipherBytes == null || cipherBytes.Length == 0)
            throw new ArgumentException("CipherBytes null!");
    }

    public static string? EncryptString(string? plainText, string key) =>
        string.IsNullOrEmpty(plainText) ? plainText : Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(plainText), key));

    public static string? EncryptString(string? plainText, byte[] keyBytes) =>
        string.IsNullOrEmpty(plainText) ? plainText : Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(plainText), keyBytes));

    public static string? DecryptString(string? cipherText, string key) =>
        string.IsNullOrEmpty(cipherText) ? cipherText : Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(cipherText), key));

    public static string? DecryptString(string? cipherText, byte[] keyBytes) =>
        string.IsNullOrEmpty(cipherText) ? cipherText : Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(cipherText), keyBytes));

    /// <summary>Decrypts with a transform the caller prepared from a key and <see cref="GetIV"/>, and keeps for itself.</summary>
    public static string? DecryptString(string? cipherText, ICryptoTransform decryptor) =>
        string.IsNullOrEmpty(cipherText) ? cipherText : Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(cipherText), decryptor));

    public static byte[]? EncryptStringToBytes(string? plainText, string key) =>
        plainText == null ? null : plainText.Length == 0 ? [] : EncryptBytes(Encoding.UTF8.GetBytes(plainText), key);

    public static byte[]? EncryptStringToBytes(string? plainText, byte[] keyBytes) =>
        plainText == null ? null : plainText.Length == 0 ? [] : EncryptBytes(Encoding.UTF8.GetBytes(plainText), keyBytes);

    public static string? DecryptBytesToString(byte[]? cipherBytes, string key) =>
        cipherBytes == null ? null : cipherBytes.Length == 0 ? "" : Encoding.UTF8.GetString(DecryptBytes(cipherBytes, key));

    public static string? DecryptBytesToString(byte[]? cipherBytes, byte[] keyBytes) =>
        cipherBytes == null ? null : cipherBytes.Length == 0 ? "" : Encoding.UTF8.GetString(DecryptBytes(cipherBytes, keyBytes));

    public static byte[] EncryptInt(int plainValue, byte[] keyBytes) => EncryptBytes(BitConverter.GetBytes(plainValue), keyBytes);

    public static byte[] EncryptInt(int plainValue, string key) => EncryptBytes(BitConverter.GetBytes(plainValue), key);

    public static int DecryptInt(byte[] cipherBytes, byte[] keyBytes) => BitConverter.ToInt32(DecryptBytes(cipherBytes, keyBytes));

    public static int DecryptInt(byte[] cipherBytes, string key) => BitConverter.ToInt32(DecryptBytes(cipherBytes, key));
}
