using System.Globalization;
using System.Text;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem.Security;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>
/// Keeps every document of a database as an entry of one container held in memory and written whole to one file,
/// "db.dat", beside the password file. A background writer copies changed documents into the container each
/// turn and rewrites the file; pausing, quitting and closing write at once. The file is written beside itself,
/// flushed and renamed over, so a crash leaves the old container or the new one; a write that fails stays
/// pending and is tried again. The services differ only in their folder, how an entry and the file encode their
/// text, and the writer's timing.
/// </summary>
public abstract class MergedFileStorageService : WriterStorageService
{
    public static readonly string dbFileNameNoExtension = "db";
    public static readonly string nodeFileNameFormatNoExtension = "n.{0}";

    readonly MergedFileFormat format;
    Dictionary<string, string> dictFileContent = new(StringComparer.Ordinal);
    bool databaseChanged;
    readonly HashSet<SGNode> hashSetNodeChanged = new(ReferenceEqualityComparer.Instance);

    /// <summary>Each change of the container counts up; the file holds the container as of <see cref="writtenVersion"/>. Guarded by the database lock.</summary>
    long containerVersion;
    long writtenVersion;

    private protected MergedFileStorageService(MergedFileFormat format) : base(format.RootFolderPathFormat, format.TurnMilliseconds, format.IsFlushDue) =>
        this.format = format;

    /// <summary>The file is read only here; afterwards the container is the only source of stored documents.</summary>
    private protected override void OpenStorage()
    {
        string text = File.Exists(filePath_Database) ? File_ReadAllText(filePath_Database) : "";
        dictFileContent = text.Length == 0 ? new(StringComparer.Ordinal) : format.PairText ? ParseTextToDictionary(text) : ParseJsonObject(text);
    }

    /// <summary>Stores every pending change in the container and writes the file, on the caller's thread; a failed write goes to the caller.</summary>
    public override void SaveAllChangesImmediately()
    {
        UpdateDatabaseToDisk();
        UpdateNodeToDisk();
        WriteFileIfBehind(rethrow: true);
    }

    public override JsonValue? LoadDatabaseDataJson(Database database)
    {
        lock (database)
            return LoadEntry(dbFileNameNoExtension);
    }

    public override void SetDatabaseChanged(Database database)
    {
        lock (database)
        {
            databaseChanged = true;
            StampChange();
        }
    }

    public override JsonValue? LoadNodeDataJson(SGNode node)
    {
        lock (database)
        {
            if (!node.HasNodeId)
                throw new InvalidOperationException("Không thể load datajson cho node không có nodeId");
            return LoadEntry(NodeKey(node.NodeId));
        }
    }

    public override void SetNodeChanged(SGNode node)
    {
        lock (database)
        {
            if (!node.HasNodeId)
                throw new InvalidOperationException("Không thể set changed cho node không có nodeId");
            hashSetNodeChanged.Add(node);
            StampChange();
        }
    }

    public override bool HasRunningProcess() => format.ReportsBusy && IsUpdatingAllChangesToDisk;

    /// <summary>Changes not yet in the file: noted but not stored in the container, or stored but not written.</summary>
    public override bool HasChangesNeedWriteToStorage()
    {
        lock (database)
            return databaseChanged || hashSetNodeChanged.Count > 0 || containerVersion != writtenVersion;
    }

    private protected override void FlushFromWriter()
    {
        UpdateDatabaseToDisk();
        UpdateNodeToDisk();
        MarkBusy();
        WriteFileIfBehind(rethrow: false);
    }

    void UpdateDatabaseToDisk()
    {
        lock (database)
        {
            if (!databaseChanged)
                return;
            JsonValue? snapshot;
            try
            {
                snapshot = database.ToJsonNode();
            }
            catch (Exception e)
            {
                OmbrixRx.RunAction(() => Log.Exception(e));
                return;
            }
            databaseChanged = false;
            try
            {
                StoreEntry(dbFileNameNoExtension, snapshot);
            }
            catch (Exception e)
            {
                OmbrixRx.RunAction(() => Log.Exception(e));
            }
        }
    }

    void UpdateNodeToDisk()
    {
        lock (database)
        {
            if (hashSetNodeChanged.Count == 0)
                return;
            var documents = new List<(long NodeId, JsonValue? Document)>();
            var removed = new List<long>();
            foreach (var node in hashSetNodeChanged)
            {
                try
                {
                    if (node.IsDeleted)
                        removed.Add(node.NodeId);
                    else
                        documents.Add((node.NodeId, node.ToJsonNode()));
                }
                catch (Exception e)
                {
                    OmbrixRx.RunAction(() => Log.Exception(e));
                }
            }
            hashSetNodeChanged.Clear();
            foreach (var (nodeId, document) in documents)
                Guarded(() => StoreEntry(NodeKey(nodeId), document));
            foreach (var nodeId in removed)
                Guarded(() => RemoveEntry(NodeKey(nodeId)));
        }
    }

    static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    void StoreEntry(string key, JsonValue? document)
    {
        dictFileContent[key] = format.EncodeEntry(document == null ? "" : JsonWriter.Write(document), dbPassBytes);
        containerVersion++;
    }

    void RemoveEntry(string key)
    {
        if (dictFileContent.Remove(key))
            containerVersion++;
    }

    JsonValue? LoadEntry(string key) =>
        dictFileContent.TryGetValue(key, out var entry) && format.DecodeEntry(entry, dbPassBytes) is { Length: > 0 } text ? JsonReader.Parse(text) : null;

    /// <summary>
    /// Writes the container when the file is behind it. The text is made under the database lock, and the write
    /// lock is taken before that lock is let go, so writes happen in the order their texts were made.
    /// </summary>
    void WriteFileIfBehind(bool rethrow)
    {
        string text;
        long version;
        lock (database)
        {
            if (containerVersion == writtenVersion)
                return;
            version = containerVersion;
            text = format.PairText ? ParseDictToString(dictFileContent) : JsonObjectText(dictFileContent);
            Monitor.Enter(m_lockWriteToDisk);
        }
        try
        {
            File_WriteAllText(filePath_Database, text);
            WritesSucceed();
        }
        catch (Exception e)
        {
            WriteFailed(e);
            if (rethrow)
                throw;
            return;
        }
        finally
        {
            Monitor.Exit(m_lockWriteToDisk);
        }
        lock (database)
            writtenVersion = Math.Max(writtenVersion, version);
    }

    string File_ReadAllText(string filePath)
    {
        string text = File.ReadAllText(filePath, Encoding.UTF8);
        return format.EncryptFile ? SGAesEncrypt.DecryptString(text, dbPassBytes) ?? "" : text;
    }

    void File_WriteAllText(string filePath, string contents) =>
        AtomicFile.WriteAllText(filePath, format.EncryptFile ? SGAesEncrypt.EncryptString(contents, dbPassBytes) ?? "" : contents);

    static string NodeKey(long nodeId) => string.Format(CultureInfo.InvariantCulture, nodeFileNameFormatNoExtension, nodeId);

    static Dictionary<string, string> ParseJsonObject(string text)
    {
        var root = JsonReader.Parse(text);
        if (root.Kind != JsonKind.Object)
            throw new FormatException("db.dat does not hold a JSON object");
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in root.Members)
            dict.Add(key, value.Kind == JsonKind.String ? value.Text : throw new FormatException("db.dat holds an entry that is not a text: " + key));
        return dict;
    }

    static string JsonObjectText(Dictionary<string, string> dict)
    {
        var root = JsonValue.NewObject();
        foreach (var (key, value) in dict)
            root.Add(key, JsonValue.From(value));
        return JsonWriter.Write(root);
    }

    /// <summary>Reads key,value pairs joined by commas; neither keys nor Base64 values ever hold a comma.</summary>
    public static Dictionary<string, string> ParseTextToDictionary(string text)
    {
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        if (text.Length == 0)
            return dict;
        var pieces = text.Split(',');
        if (pieces.Length % 2 != 0)
            throw new FormatException("Số lượng phần tử không chẵn -> check lại");
        for (int i = 0; i < pieces.Length; i += 2)
            dict.Add(pieces[i], pieces[i + 1]);
        return dict;
    }

    public static string ParseDictToString(Dictionary<string, string> dict) => string.Join(",", dict.Select(pair => pair.Key + "," + pair.Value));

    public static string ContentToBase64(string content) => Convert.ToBase64String(Encoding.UTF8.GetBytes(content));

    public static string Base64ToContent(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));
}
