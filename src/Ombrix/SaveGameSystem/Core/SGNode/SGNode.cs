/*
 * Gives one tree object its place, its kind and its stored identity, on top of the child handling
 * in SGBranch. A value or an undefined state lives in the owner's document, while children live in
 * a document named by NodeId. Asking for a child therefore turns a value node into an object node
 * and gives it an id. Changes to the node's own entry go through MarkOwner and changes to its
 * children through MarkSelf. Deleting starts at the owner and comes back through DeleteInternal
 * for the whole subtree.
 */
using Engine;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem;

/// <summary>
/// A node of the save tree: empty, one typed value, or an object with children of its own. An object node owns a
/// node id, which names its own stored document.
/// </summary>
public sealed partial class SGNode : SGBranch
{
    /// <summary>
    /// NodeType tells which of these fields is current; the others may hold old values.
    /// </summary>
    internal string stringValue = "";
    internal long integerValue;
    internal float floatValue;
    internal decimal decimalValue;

    internal SGNode(string key, Database database, SGNode? parent, NodeType nodeType, long nodeId = SGConstant.defaultNodeId, SGNode? root = null)
    {
        Key = key;
        Database = database;
        Parent = parent;
        // A node created without a root is its own root, and NewChild passes that root down to the
        // whole subtree.
        Root = root ?? this;
        NodeType = nodeType;
        NodeId = nodeId;
    }

    public string Key { get; }
    public Database Database { get; }
    public SGNode Root { get; }
    /// <summary>
    /// Null for a node held directly by the database.
    /// </summary>
    public SGNode? Parent { get; }
    public NodeType NodeType { get; private set; }
    public long NodeId { get; private set; }
    public bool IsDeleted { get; private set; }

    public bool IsRoot => Root == this;
    public bool HasNodeId => NodeId > SGConstant.defaultNodeId;
    /// <summary>
    /// An undefined node counts as primitive too.
    /// </summary>
    public bool IsPrimitive => NodeType != NodeType.Object;

    private protected override object Gate => Database;
    private protected override StorageService Service => Database.StorageService;

    /// <summary>The child; a node that held a value becomes an object node first, taking a node id if it has none.</summary>
    public override SGNode? this[string childKey]
    {
        get
        {
            if (string.IsNullOrEmpty(childKey))
            {
                Log.Error(emptyKeyMessage);
                return null;
            }
            lock (Database)
            {
                // Has to come before the id is given: InitializeIfNot would otherwise look for a
                // stored document that does not exist yet.
                InitializeIfNot();
                if (NodeType == NodeType.Object)
                    return GetOrAddChild(childKey);
                // Reached when a setter gave a value to a node that already had an id. The node
                // becomes an object again with the same id and children.
                if (HasNodeId)
                {
                    NodeType = NodeType.Object;
                    MarkOwner();
                    return GetOrAddChild(childKey);
                }
                // With the sequence at 100 the node takes 101. Reading the sequence and moving it
                // on must stay under one hold of the lock, or two nodes could take the same id.
                NodeId = Database.NodeIdSeq + 1;
                NodeType = NodeType.Object;
                var child = AddNewChild(childKey);
                Database.IncreaseNodeIdSeq();
                // Two documents change: the owner's holds the new kind and id, and this node's own
                // holds the child.
                MarkOwner();
                MarkSelf();
                return child;
            }
        }
    }

    /// <summary>Tells the storage service that the document holding this node's entry changed.</summary>
    void MarkOwner()
    {
        if (Parent != null)
            Service.SetNodeChanged(Parent);
        else
            Service.SetDatabaseChanged(Database);
    }

    private protected override void MarkSelf() => Service.SetNodeChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) => new(key, Database, this, nodeType, nodeId, Root);

    private protected override void InitializeIfNot()
    {
        lock (Database)
        {
            if (IsInitialized)
                return;
            // Loading passes false so that it is not saved again as a change. Without an id
            // nothing is stored, and the node starts empty.
            if (HasNodeId)
                FromJsonNodeInternal(Service.LoadNodeDataJson(this), false);
            else
            {
                SetupDefault();
                IsInitialized = true;
            }
        }
    }

    /// <summary>
    /// Goes through the owner, which also drops this node's key and marks its own document.
    /// </summary>
    public void Delete()
    {
        if (Parent != null)
            Parent.DeleteChild(Key);
        else
            Database.DeleteChild(Key);
    }

    /// <summary>Marks this node and its subtree deleted; the storage service removes the documents of deleted nodes.</summary>
    internal void DeleteInternal()
    {
        lock (Database)
        {
            if (IsDeleted)
                return;
            // An unloaded node does not know its children, and their documents would be left
            // behind.
            InitializeIfNot();
            if (dictChildNode!.Count > 0)
            {
                DeleteAllChildrenInternal();
                // Set before MarkSelf, so the storage service is told of a node already marked
                // deleted.
                IsDeleted = true;
                MarkSelf();
            }
            else
            {
                IsDeleted = true;
                if (HasNodeId)
                    MarkSelf();
            }
        }
    }

    /// <summary>The node's document; before loading, the stored one as it is.</summary>
    public JsonValue? ToJsonNode()
    {
        lock (Database)
        {
            if (!IsInitialized)
            {
                Log.Warning("Chưa initialize, to json sẽ lấy từ disk");
                Log.Info("NodeId: " + NodeId);
                Log.Info("Key: " + Key);
                return Service.LoadNodeDataJson(this);
            }
            // Covers this node's own document only: an object child appears as kind and id,
            // without its children.
            var document = JsonValue.NewObject();
            AppendChildren(document);
            return document;
        }
    }

    public string ToJson() => ToJsonNode() is { } document ? JsonWriter.Write(document) : "";

    public void FromJsonNode(JsonValue? jNode) => FromJsonNodeInternal(jNode, true);

    /// <summary>
    /// Empty text gives a node without children. Parsing comes before the node is touched, so a
    /// parse error leaves it as it was.
    /// </summary>
    public void FromJson(string json) => FromJsonNodeInternal(string.IsNullOrEmpty(json) ? null : JsonReader.Parse(json), true);

    internal void FromJsonNodeInternal(JsonValue? jNode, bool setChanged)
    {
        lock (Database)
        {
            // The import runs in either case; only an accepted one with setChanged goes on to mark
            // documents.
            if (!ImportDocument(jNode, null) || !setChanged)
                return;
            MarkOwner();
            if (HasNodeId)
                MarkSelf();
        }
    }
}
