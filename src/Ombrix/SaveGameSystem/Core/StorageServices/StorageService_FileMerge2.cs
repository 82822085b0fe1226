namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>The container as plain key,value pairs whose values are the encrypted documents.</summary>
public sealed class StorageService_FileMerge2() : MergedFileStorageService(Format)
{
    public static readonly string rootFolderPathFormat = "SaveGame/FileMerge2/db.{0}";

    const int turnMilliseconds = 16;

    static readonly MergedFileFormat Format = new(rootFolderPathFormat, MergedFileFormat.Encrypt, MergedFileFormat.Decrypt, PairText: true, EncryptFile: false,
        turnMilliseconds, MergedFileFormat.IsFlushDueAtNextTurn, ReportsBusy: false);
}
