/*
 * Holds the root of a save tree and moves it between memory and JSON documents. The first access
 * that needs data goes through InitializeIfNot, which gets the stored document from the storage
 * service and imports it without marking a change. Later changes to the root are reported to the
 * service through SetDatabaseChanged, and saving and closing are handed to the same service.
 * Loading, child lookup and import run under a lock on the database object.
 */
using Engine;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem;

/// <summary>
/// One open save database: a tree of nodes under the root, loaded lazily from documents that its storage service
/// keeps. The database object itself is the lock of the whole tree.
/// </summary>
public sealed class Database : SGBranch
{
    long nodeIdSeq = SGConstant.defaultNodeIdSeq;

    public Database(string databaseId, StorageService storageService)
    {
        DatabaseId = databaseId;
        StorageService = storageService;
    }

    public string DatabaseId { get; }
    internal StorageService StorageService { get; }
    public bool IsDatabaseClosed { get; private set; }

    public long NodeIdSeq
    {
        get
        {
            lock (this)
            {
                InitializeIfNot();
                return nodeIdSeq;
            }
        }
        set => nodeIdSeq = value;
    }

    /// <summary>
    /// Hands the base class the same object that the methods here lock on, so that both use one
    /// lock.
    /// </summary>
    private protected override object Gate => this;
    private protected override StorageService Service => StorageService;

    public void OpenDatabase()
    {
        lock (this)
        {
            // The service is opened before the load, because InitializeIfNot reads the document
            // through it.
            StorageService.OpenService(this);
            InitializeIfNot();
        }
    }

    public void CloseDatabase()
    {
        // A second close does nothing. The flag is set before CloseService runs, so a call that
        // comes back here meanwhile returns at once.
        if (IsDatabaseClosed)
            return;
        IsDatabaseClosed = true;
        StorageService.CloseService();
    }

    public void SaveAllChangesImmediately()
    {
        if (IsDatabaseClosed)
        {
            Log.Error("Cannot save because database closed");
            return;
        }
        StorageService.SaveAllChangesImmediately();
    }

    public bool IsStorageServiceHasRunningProcess() => StorageService.HasRunningProcess();

    public bool HasChangesNeedWriteToStorage() => StorageService.HasChangesNeedWriteToStorage();

    /// <summary>Whether this database's changes reach its storage, or why they do not; any thread may read it.</summary>
    public WriteStatus WriteStatus => StorageService.WriteStatus;

    internal void IncreaseNodeIdSeq()
    {
        lock (this)
        {
            // Loading must come before the increment: an import overwrites nodeIdSeq and would
            // undo the step.
            InitializeIfNot();
            nodeIdSeq++;
            StorageService.SetDatabaseChanged(this);
        }
    }

    public override SGNode? this[string childKey]
    {
        get
        {
            if (string.IsNullOrEmpty(childKey))
            {
                Log.Error(emptyKeyMessage);
                return null;
            }
            lock (this)
            {
                InitializeIfNot();
                return GetOrAddChild(childKey);
            }
        }
    }

    /// <summary>The path form with text keys stays silent when given no keys.</summary>
    public override bool TryGetChild(out SGNode? childNode, params string[]? childKeys) => TryGetPath(out childNode, childKeys, logEmpty: false);

    private protected override void InitializeIfNot()
    {
        // The lock is re-entrant, so callers that already hold it can enter. The test sits inside
        // it so that two threads making the first access do not both load.
        lock (this)
        {
            // Passing false keeps the load from marking the database as changed, since memory then
            // only mirrors what was stored.
            if (!IsInitialized)
                FromJsonNodeInternal(StorageService.LoadDatabaseDataJson(this), false);
        }
    }

    private protected override void SetupDefault()
    {
        base.SetupDefault();
        nodeIdSeq = SGConstant.defaultNodeIdSeq;
    }

    private protected override void MarkSelf() => StorageService.SetDatabaseChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) => new(key, this, null, nodeType, nodeId);

    /// <summary>The database document; before loading, the stored one as it is.</summary>
    public JsonValue? ToJsonNode()
    {
        lock (this)
        {
            // The stored document is handed out without being imported, so the database is still
            // uninitialised after this call.
            if (!IsInitialized)
            {
                Log.Error("Chưa initialized, to json sẽ lấy từ disk");
                return StorageService.LoadDatabaseDataJson(this);
            }
            var document = JsonValue.NewObject().Add(KeyDefine.nodeIdSequence, JsonValue.From(nodeIdSeq));
            AppendChildren(document);
            return document;
        }
    }

    /// <summary>
    /// The text is empty only when ToJsonNode gives null, which needs a database not yet loaded and
    /// no document from the service.
    /// </summary>
    public string ToJson() => ToJsonNode() is { } document ? JsonWriter.Write(document) : "";

    /// <summary>
    /// Unlike the load in InitializeIfNot, an import from a caller is marked as a change, so that
    /// the service knows of it.
    /// </summary>
    public void FromJsonNode(JsonValue? jDb) => FromJsonNodeInternal(jDb, true);

    public void FromJson(string json) => FromJsonInternal(json, true);

    /// <summary>
    /// A null or empty text becomes a null document and never reaches the parser.
    /// </summary>
    void FromJsonInternal(string? json, bool setChanged) => FromJsonNodeInternal(string.IsNullOrEmpty(json) ? null : JsonReader.Parse(json), setChanged);

    void FromJsonNodeInternal(JsonValue? jDb, bool setChanged)
    {
        lock (this)
        {
            // The callback takes the id sequence from the document: an nIdSeq of 42, as a number
            // or as text, gives 42, and a document without the member gives the default.
            bool imported = ImportDocument(jDb, document => nodeIdSeq = document.TryGet(KeyDefine.nodeIdSequence, out var seq)
                ? NodeTypeHandler.ReadLong(seq)
                : SGConstant.defaultNodeIdSeq);
            if (imported && setChanged)
                StorageService.SetDatabaseChanged(this);
        }
    }
}
