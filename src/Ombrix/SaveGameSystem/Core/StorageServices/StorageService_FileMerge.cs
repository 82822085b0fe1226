namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>The container as an encrypted JSON object whose entries are the documents' texts; a change is written 20 to 40 ms after it.</summary>
public sealed class StorageService_FileMerge() : MergedFileStorageService(Format)
{
    public static readonly string rootFolderPathFormat = "SaveGame/FileMerge/db.{0}";

    const int checkPerMillisecond = 20;
    const int maxMillisecondIgnoreSave = 100;
    const int turnMilliseconds = 20;

    static readonly MergedFileFormat Format = new(rootFolderPathFormat, MergedFileFormat.Plain, MergedFileFormat.Plain, PairText: false, EncryptFile: true,
        turnMilliseconds, (sinceChange, sinceFlush) => sinceChange > checkPerMillisecond || sinceFlush > maxMillisecondIgnoreSave, ReportsBusy: true);
}
