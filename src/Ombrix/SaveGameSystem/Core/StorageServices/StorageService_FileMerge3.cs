namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>The container as encrypted key,value pairs whose values are the documents in Base64.</summary>
public sealed class StorageService_FileMerge3() : MergedFileStorageService(Format)
{
    public static readonly string rootFolderPathFormat = "SaveGame/FileMerge3/db.{0}";

    const int turnMilliseconds = 16;

    static readonly MergedFileFormat Format = new(rootFolderPathFormat, (text, _) => ContentToBase64(text), (entry, _) => Base64ToContent(entry),
        PairText: true, EncryptFile: true, turnMilliseconds, MergedFileFormat.IsFlushDueAtNextTurn, ReportsBusy: false);
}
