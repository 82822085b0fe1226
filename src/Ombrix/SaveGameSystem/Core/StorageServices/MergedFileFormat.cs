using Ombrix.SaveGameSystem.Security;

namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>What sets one merged-file service apart: its folder, how an entry and the whole file encode their text, and its writer's timing.</summary>
sealed record MergedFileFormat(
    string RootFolderPathFormat,
    Func<string, byte[], string> EncodeEntry,
    Func<string, byte[], string> DecodeEntry,
    bool PairText,
    bool EncryptFile,
    int TurnMilliseconds,
    Func<ulong, ulong, bool> IsFlushDue,
    bool ReportsBusy)
{
    public static string Plain(string text, byte[] key) => text;

    public static string Encrypt(string text, byte[] key) => SGAesEncrypt.EncryptString(text, key) ?? "";

    public static string Decrypt(string text, byte[] key) => SGAesEncrypt.DecryptString(text, key) ?? "";

    /// <summary>The later services' rule: a change is written at the next 16 ms turn, and nothing waits longer than 160.</summary>
    public static bool IsFlushDueAtNextTurn(ulong sinceChange, ulong sinceFlush) => sinceChange > 15 || sinceFlush >= 160;
}
