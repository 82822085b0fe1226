using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem.Security;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>
/// Keeps a database as one encrypted file per document in a folder of its own. A background writer collects the
/// changes every turn of 20 ms and writes each changed document shortly after a burst of edits; pausing and
/// quitting write everything at once. Every file is written beside its place, flushed to disk and renamed over
/// it, so a crash leaves either the old document or the new one. A change whose write fails stays pending and is
/// tried again from a fresh snapshot, so a retry never puts an older document over a newer one.
/// </summary>
public sealed class StorageService_FileSplit() : WriterStorageService(rootFolderPathFormat, checkPerMillisecond, IsFlushDue)
{
    public static readonly string rootFolderPathFormat = "SaveGame/FileSplit/db.{0}";
    public static readonly string nodeFileNameFormat = "n.{0}.dat";

    const int checkPerMillisecond = 20;
    const int maxMillisecondIgnoreSave = 100;
    const string nodeFilePrefix = "n";
    const string nodeFileExtension = "dat";

    static readonly UTF8Encoding strictUtf8 = new(false, true);

    /// <summary>How many documents are written at once; a few are enough for the file system to commit them together.</summary>
    static readonly ParallelOptions sideBySide = new() { MaxDegreeOfParallelism = 8 };

    /// <summary>Each change gets the next mark; a written snapshot clears only the changes it saw. Guarded by the database lock.</summary>
    long changeMark;
    long databaseChangedMark;
    readonly Dictionary<SGNode, long> hashSetNodeChanged = new(ReferenceEqualityComparer.Instance);

    /// <summary>Files whose last write failed; the writes fail while any is left. Guarded by the write lock.</summary>
    readonly HashSet<string> failingFiles = new(StringComparer.Ordinal);

    bool databaseChanged => databaseChangedMark > 0;

    static bool IsFlushDue(ulong sinceChange, ulong sinceFlush) => sinceChange > checkPerMillisecond || sinceFlush > maxMillisecondIgnoreSave;

    /// <summary>
    /// Whatever the password file holds or whatever stands in its place, a file that gives no usable key starts a
    /// fresh database; the old folder is kept beside it. When the fresh folder fails too, the fault lies outside
    /// the folder, so the old one is put back as it was and the failure is the caller's. Cipher settings that can
    /// make no key are the caller's at once, and the folder is not touched.
    /// </summary>
    private protected override byte[] ReadKey()
    {
        SgPassManager.CheckSettings(database.DatabaseId);
        try
        {
            if (PasswordLostUnderDocuments())
                Log.Warning($"{filePath_DatabasePass} is empty while documents remain, so they read as empty until written again");
            return MakeKey();
        }
        catch (Exception e)
        {
            var keptAs = DamagedFile.MoveAside(rootFolderPath);
            byte[] key;
            try
            {
                Directory.CreateDirectory(rootFolderPath);
                key = MakeKey();
            }
            catch (Exception again)
            {
                Log.Exception(e);
                PutBack(keptAs, again);
                throw;
            }
            Log.Exception(e);
            Log.Error("Get DB Pass Error -> Delete database and re-create");
            Log.Warning($"{filePath_DatabasePass} cannot be used ({e.Message}); the database starts empty and its old folder is kept as {keptAs}");
            return key;
        }
    }

    void PutBack(string keptAs, Exception fault)
    {
        try
        {
            if (Directory.Exists(rootFolderPath))
                Directory.Delete(rootFolderPath, recursive: true);
            Directory.Move(keptAs, rootFolderPath);
            Log.Warning($"{rootFolderPath} was put back as it was, since a fresh database cannot be made there either ({fault.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{keptAs} could not be put back as {rootFolderPath} ({e.Message})");
        }
    }

    /// <summary>A blank password file makes a new password, under which the documents already there no longer decrypt.</summary>
    bool PasswordLostUnderDocuments() =>
        File.Exists(filePath_DatabasePass) && string.IsNullOrWhiteSpace(File.ReadAllText(filePath_DatabasePass)) &&
        Directory.EnumerateFiles(rootFolderPath, "*.dat").Any(file => file != filePath_DatabasePass);

    public override void SaveAllChangesImmediately()
    {
        UpdateDatabaseToDisk();
        UpdateNodeToDisk();
    }

    public override JsonValue? LoadDatabaseDataJson(Database database)
    {
        lock (database)
            return ReadDocument(filePath_Database) ?? IndexAboveNodeFiles();
    }

    /// <summary>
    /// With no database document, node files still on disk belong to a tree that is lost: the fresh tree hands out
    /// ids above all of them, so that none is written over and each can still be looked at.
    /// </summary>
    JsonValue? IndexAboveNodeFiles()
    {
        var kept = Directory.EnumerateFiles(rootFolderPath, string.Format(CultureInfo.InvariantCulture, nodeFileNameFormat, "*"))
            .Select(file => (File: Path.GetFileName(file), Id: NodeIdOf(Path.GetFileName(file))))
            .Where(node => node.Id > 0)
            .OrderBy(node => node.Id)
            .ToList();
        if (kept.Count == 0)
            return null;
        long highest = Math.Max(kept[^1].Id, SGConstant.defaultNodeIdSeq);
        Log.Warning($"{filePath_Database} is missing or damaged, so the database starts empty; its node files are kept as they are " +
                    $"({string.Join(", ", kept.Select(node => node.File))}) and new nodes take ids above {highest}");
        return JsonValue.NewObject().Add(KeyDefine.nodeIdSequence, JsonValue.From(highest));
    }

    /// <summary>The id in a node file's name, or 0 when the name is not one of a node file.</summary>
    static long NodeIdOf(string fileName)
    {
        var parts = fileName.Split('.');
        return parts.Length == 3 && parts[0] == nodeFilePrefix && parts[2] == nodeFileExtension &&
               long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long id) ? id : 0;
    }

    public override void SetDatabaseChanged(Database database)
    {
        lock (database)
        {
            databaseChangedMark = ++changeMark;
            StampChange();
        }
    }

    public override JsonValue? LoadNodeDataJson(SGNode node)
    {
        lock (database)
        {
            if (!node.HasNodeId)
                throw new InvalidOperationException("Không thể load dataJson cho node không có nodeId");
            return ReadDocument(GetFilePath_Node(node.NodeId));
        }
    }

    public override JsonValue? LoadNodeDataJsonNoLock(long nodeId) => ReadDocument(GetFilePath_Node(nodeId));

    public override void SetNodeChanged(SGNode node)
    {
        lock (database)
        {
            if (!node.HasNodeId)
                throw new InvalidOperationException("Không thể set changed cho node không có nodeId");
            hashSetNodeChanged[node] = ++changeMark;
            StampChange();
        }
    }

    public override bool HasRunningProcess() => IsUpdatingAllChangesToDisk;

    public override bool HasChangesNeedWriteToStorage()
    {
        lock (database)
            return databaseChanged || hashSetNodeChanged.Count > 0;
    }

    string GetFilePath_Node(long nodeId) =>
        Path.Combine(rootFolderPath, string.Format(CultureInfo.InvariantCulture, nodeFileNameFormat, nodeId));

    private protected override void FlushFromWriter()
    {
        MarkBusy();
        SaveAllChangesImmediately();
    }

    void UpdateDatabaseToDisk()
    {
        JsonValue? snapshot;
        long mark;
        lock (database)
        {
            if (!databaseChanged)
                return;
            try
            {
                snapshot = database.ToJsonNode();
            }
            catch (Exception e)
            {
                OmbrixRx.RunAction(() => Log.Exception(e));
                return;
            }
            mark = databaseChangedMark;
            Monitor.Enter(m_lockWriteToDisk);
        }
        bool written;
        try
        {
            written = TryWrite(filePath_Database, snapshot);
        }
        finally
        {
            Monitor.Exit(m_lockWriteToDisk);
        }
        if (!written)
            return;
        lock (database)
            if (databaseChangedMark == mark)
                databaseChangedMark = 0;
    }

    void UpdateNodeToDisk()
    {
        var documents = new List<(SGNode Node, long Mark, JsonValue? Document)>();
        lock (database)
        {
            if (hashSetNodeChanged.Count == 0)
                return;
            var ids = new HashSet<long>();
            foreach (var (node, mark) in hashSetNodeChanged)
            {
                try
                {
                    if (!ids.Add(node.NodeId))
                        throw new InvalidOperationException($"Two changed nodes share the node id {node.NodeId}");
                    documents.Add((node, mark, node.IsDeleted ? null : node.ToJsonNode()));
                }
                catch (Exception e)
                {
                    OmbrixRx.RunAction(() => Log.Exception(e));
                    hashSetNodeChanged.Remove(node);
                }
            }
            Monitor.Enter(m_lockWriteToDisk);
        }
        var done = new List<(SGNode Node, long Mark)>(documents.Count);
        try
        {
            var kept = documents.Where(d => !d.Node.IsDeleted).ToList();
            var faults = StoreSideBySide(kept.ConvertAll(d => (GetFilePath_Node(d.Node.NodeId), d.Document)));
            for (int i = 0; i < kept.Count; i++)
                if (Settle(GetFilePath_Node(kept[i].Node.NodeId), faults[i]))
                    done.Add((kept[i].Node, kept[i].Mark));
            foreach (var (node, mark, _) in documents)
                if (node.IsDeleted && TryDelete(GetFilePath_Node(node.NodeId)))
                    done.Add((node, mark));
        }
        finally
        {
            Monitor.Exit(m_lockWriteToDisk);
        }
        lock (database)
            foreach (var (node, mark) in done)
                if (hashSetNodeChanged.TryGetValue(node, out long latest) && latest == mark)
                    hashSetNodeChanged.Remove(node);
    }

    /// <summary>Encrypts and writes one document; a failure is logged once for the streak, however many files it takes.</summary>
    bool TryWrite(string filePath, JsonValue? document) => Settle(filePath, Store(filePath, document));

    /// <summary>
    /// Stores several documents at once, each written, flushed to disk and renamed on its own as
    /// <see cref="Store"/> does. Flushes made one after another each wait for a commit of the disk's journal of
    /// their own; made side by side, the file system commits them together. Returns each document's fault, or null.
    /// </summary>
    Exception?[] StoreSideBySide(List<(string FilePath, JsonValue? Document)> documents)
    {
        var faults = new Exception?[documents.Count];
        Parallel.For(0, documents.Count, sideBySide, i => faults[i] = Store(documents[i].FilePath, documents[i].Document));
        return faults;
    }

    /// <summary>Encrypts and writes one document atomically; returns the fault that stopped it, or null.</summary>
    Exception? Store(string filePath, JsonValue? document)
    {
        try
        {
            var bytes = SGAesEncrypt.EncryptStringToBytes(document == null ? "" : JsonWriter.Write(document), dbPassBytes)!;
            AtomicFile.WriteAllBytes(filePath, bytes);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>Records how a write ended; returns whether it was made.</summary>
    bool Settle(string filePath, Exception? fault)
    {
        if (fault != null)
        {
            Failed(filePath, fault);
            return false;
        }
        Written(filePath);
        return true;
    }

    bool TryDelete(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
                File.Delete(filePath);
            Written(filePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(filePath, e);
            return false;
        }
    }

    void Written(string filePath)
    {
        if (failingFiles.Remove(filePath) && failingFiles.Count == 0)
            WritesSucceed();
    }

    void Failed(string filePath, Exception fault)
    {
        failingFiles.Add(filePath);
        WriteFailed(fault);
    }

    /// <summary>
    /// A stored document, or null when there is none. A file that does not decrypt, decode or parse is logged,
    /// kept beside itself and read as empty; one that cannot be read at all, or a folder in its place, is moved
    /// aside and read as empty, so that the document can be written again.
    /// </summary>
    JsonValue? ReadDocument(string filePath)
    {
        if (!File.Exists(filePath) && !Directory.Exists(filePath))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveUnreadableAside(filePath, e);
            return null;
        }
        if (bytes.Length == 0)
            return null;
        try
        {
            return JsonReader.Parse(strictUtf8.GetString(SGAesEncrypt.DecryptBytes(bytes, dbPassBytes)));
        }
        catch (Exception e) when (e is CryptographicException or FormatException or DecoderFallbackException)
        {
            Log.Exception(e);
            KeepDamagedCopy(filePath, bytes, e);
            return null;
        }
    }

    static void MoveUnreadableAside(string filePath, Exception fault)
    {
        try
        {
            var keptAs = DamagedFile.MoveAside(filePath);
            Log.Warning($"{filePath} cannot be read ({fault.Message}); read as empty and moved to {keptAs}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{filePath} cannot be read ({fault.Message}) nor moved aside ({e.Message}); read as empty");
        }
    }

    static void KeepDamagedCopy(string filePath, byte[] bytes, Exception fault)
    {
        try
        {
            var keptAs = DamagedFile.KeepCopy(filePath, bytes);
            Log.Warning($"{filePath} is damaged ({fault.Message}); read as empty and a copy kept as {keptAs}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
            Log.Warning($"{filePath} is damaged ({fault.Message}); read as empty, and no copy could be kept ({e.Message})");
        }
    }
}
