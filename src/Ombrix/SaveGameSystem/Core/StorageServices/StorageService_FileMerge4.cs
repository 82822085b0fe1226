namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>The container as a plain JSON object whose entries are the encrypted documents.</summary>
public sealed class StorageService_FileMerge4() : MergedFileStorageService(Format)
{
    public static readonly string rootFolderPathFormat = "SaveGame/FileMerge4/db.{0}";

    const int turnMilliseconds = 16;

    static readonly MergedFileFormat Format = new(rootFolderPathFormat, MergedFileFormat.Encrypt, MergedFileFormat.Decrypt, PairText: false, EncryptFile: false,
        turnMilliseconds, MergedFileFormat.IsFlushDueAtNextTurn, ReportsBusy: false);
}
