/*
 * Holds the keyed children of one tree object and finds, adds, deletes, walks and loads them. The
 * usual path of a public method is to take Gate, call InitializeIfNot so that the collections
 * exist, do its work, and call MarkSelf if the document changed. dictChildNode finds a child by
 * key and listChildKey keeps the order of adding, so the two must hold the same keys. Derived
 * classes supply the lock, the loading, the indexer and the making of children. Documents come in
 * through ImportDocument, and their child part goes out through AppendChildren.
 */
using System.Collections;
using Engine;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem;

/// <summary>
/// What a <see cref="Database"/> and an object <see cref="SGNode"/> share: string-keyed children in the order
/// they were added, loaded from their document on first touch, and written back as one document. Every operation
/// holds the database's lock.
/// </summary>
public abstract partial class SGBranch : IEnumerable<SGNode>
{
    private protected const string emptyKeyMessage = "Child key cannot empty";
    const string emptyPathMessage = "Child keys cannot empty";

    /// <summary>
    /// Set once the children are in place, from a document or from the defaults. Until then the two
    /// collections cannot be relied on.
    /// </summary>
    internal bool IsInitialized;
    /// <summary>
    /// The number last used for an automatic key, not the next one: at -1, AddChild makes "0".
    /// </summary>
    internal long childKeySeq = SGConstant.defaultChildKeySeq;
    /// <summary>
    /// Change this together with dictChildNode and under Gate, or positions and counts stop
    /// agreeing.
    /// </summary>
    internal List<string>? listChildKey;
    internal Dictionary<string, SGNode>? dictChildNode;

    private protected SGBranch()
    {
    }

    /// <summary>The database's lock, which guards the whole tree.</summary>
    private protected abstract object Gate { get; }

    private protected abstract StorageService Service { get; }

    /// <summary>
    /// Has to leave both collections non-null, as callers use them straight after. Call it before
    /// reading childKeySeq too, because loading replaces that.
    /// </summary>
    private protected abstract void InitializeIfNot();

    /// <summary>Tells the storage service that this object's own document changed.</summary>
    private protected abstract void MarkSelf();

    /// <summary>
    /// Only builds the child; AddNewChild and ImportEntry put it into both collections.
    /// </summary>
    private protected abstract SGNode NewChild(string key, NodeType nodeType, long nodeId);

    /// <summary>
    /// In a node, asking for a missing key creates the child, so methods that must not create one
    /// test for the key first.
    /// </summary>
    public abstract SGNode? this[string childKey] { get; }

    /// <summary>
    /// The key is turned into text, so the int 5 names the same child as "5". Null or empty text is
    /// logged and gives null.
    /// </summary>
    public SGNode? this[object? childKey] => TextKey(childKey) is { } key ? this[key] : null;

    public int ChildCount
    {
        get
        {
            lock (Gate)
            {
                InitializeIfNot();
                return dictChildNode!.Count;
            }
        }
    }

    public long ChildKeySeq
    {
        get
        {
            lock (Gate)
            {
                InitializeIfNot();
                return childKeySeq;
            }
        }
        set => childKeySeq = value;
    }

    private protected virtual void SetupDefault()
    {
        childKeySeq = SGConstant.defaultChildKeySeq;
        listChildKey = [];
        // Ordinal comparison makes "Item" and "item" two different children.
        dictChildNode = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// The key must be absent, since Dictionary.Add throws on a duplicate. Nothing is marked here;
    /// the caller knows which documents changed.
    /// </summary>
    private protected SGNode AddNewChild(string key)
    {
        var child = NewChild(key, NodeType.Undefined, SGConstant.defaultNodeId);
        dictChildNode!.Add(key, child);
        listChildKey!.Add(key);
        return child;
    }

    /// <summary>The existing child, or a new undefined one that marks this document.</summary>
    private protected SGNode GetOrAddChild(string key)
    {
        // An existing child comes back without a mark, so looking one up by key does not cause a
        // write.
        if (dictChildNode!.TryGetValue(key, out var child))
            return child;
        child = AddNewChild(key);
        MarkSelf();
        return child;
    }

    public bool HasChild(string childKey)
    {
        // Quietly false, without the error that TryGetChild logs for an empty key.
        if (string.IsNullOrEmpty(childKey))
            return false;
        lock (Gate)
        {
            InitializeIfNot();
            return dictChildNode!.ContainsKey(childKey);
        }
    }

    public SGNode GetChildAt(int childIndex)
    {
        lock (Gate)
        {
            InitializeIfNot();
            if (childIndex < 0 || childIndex >= dictChildNode!.Count)
                throw new IndexOutOfRangeException();
            return this[listChildKey![childIndex]]!;
        }
    }

    public bool TryGetChild(string childKey, out SGNode? childNode)
    {
        childNode = null;
        if (string.IsNullOrEmpty(childKey))
        {
            Log.Error(emptyKeyMessage);
            return false;
        }
        lock (Gate)
        {
            InitializeIfNot();
            // Tested first because a node's indexer would create the missing child.
            if (!dictChildNode!.ContainsKey(childKey))
                return false;
            childNode = this[childKey];
            return true;
        }
    }

    public bool TryGetChild(object? childKey, out SGNode? childNode)
    {
        childNode = null;
        return TextKey(childKey) is { } key && TryGetChild(key, out childNode);
    }

    public virtual bool TryGetChild(out SGNode? childNode, params string[]? childKeys) => TryGetPath(out childNode, childKeys, logEmpty: true);

    /// <summary>
    /// A null element becomes an empty key, which TryGetPath refuses, so the whole path fails and
    /// no step is skipped.
    /// </summary>
    public bool TryGetChild(out SGNode? childNode, params object?[]? childKeys) =>
        TryGetPath(out childNode, childKeys?.Select(k => k?.ToString() ?? "").ToArray(), logEmpty: true);

    private protected bool TryGetPath(out SGNode? childNode, string[]? childKeys, bool logEmpty)
    {
        childNode = null;
        if (childKeys == null || childKeys.Length == 0)
        {
            if (logEmpty)
                Log.Error(emptyPathMessage);
            return false;
        }
        lock (Gate)
        {
            InitializeIfNot();
            // Null stands for this object itself. For the keys "a", "b" the walk looks up "a" in
            // dictChildNode, then "b" in the node it reached.
            SGNode? current = null;
            foreach (var key in childKeys)
            {
                if (string.IsNullOrEmpty(key))
                {
                    Log.Error(emptyKeyMessage);
                    return false;
                }
                // HasChild loads that node's children if needed. Asking it before the indexer
                // keeps a wrong path from creating nodes on the way.
                bool present = current == null ? dictChildNode!.ContainsKey(key) : current.HasChild(key);
                if (!present)
                    return false;
                current = current == null ? this[key] : current[key];
            }
            // Set only at the end, so a path that breaks off halfway leaves childNode null.
            childNode = current;
            return true;
        }
    }

    public SGNode? AddChild(string key) => this[key];

    /// <summary>A new child under the next free automatic key: "0", "1", and so on, skipping keys already taken.</summary>
    public SGNode AddChild()
    {
        lock (Gate)
        {
            InitializeIfNot();
            string key;
            // With childKeySeq at 0 and a child already named "1", the loop tries "1" and then
            // takes "2". Deleting children does not lower the counter, so the next add does not
            // take up a freed key.
            do
                key = (++childKeySeq).ToString(System.Globalization.CultureInfo.InvariantCulture);
            while (dictChildNode!.ContainsKey(key));
            return this[key]!;
        }
    }

    public void DeleteChild(string childKey)
    {
        if (string.IsNullOrEmpty(childKey))
        {
            Log.Error(emptyKeyMessage);
            return;
        }
        lock (Gate)
        {
            InitializeIfNot();
            if (!dictChildNode!.TryGetValue(childKey, out var child))
            {
                Log.Info("Has no child with this key to delete: " + childKey);
                return;
            }
            // A subtree whose document fails to load stays where it is, so that the next delete tries again.
            child.DeleteInternal();
            dictChildNode.Remove(childKey);
            listChildKey!.Remove(childKey);
            MarkSelf();
        }
    }

    public void DeleteChildAt(int childIndex)
    {
        lock (Gate)
        {
            InitializeIfNot();
            if (childIndex < 0 || childIndex >= dictChildNode!.Count)
                throw new IndexOutOfRangeException();
            // Still under the lock, so the position cannot shift between the lookup and the
            // deletion.
            DeleteChild(listChildKey![childIndex]);
        }
    }

    public void DeleteAllChild()
    {
        lock (Gate)
        {
            InitializeIfNot();
            if (listChildKey!.Count == 0)
                return;
            DeleteAllChildrenInternal();
            MarkSelf();
        }
    }

    /// <summary>
    /// Does not mark this object's own document; the callers do. Delete would go back to the owner
    /// and remove the child from the dictionary being walked, so DeleteInternal is used. If one
    /// child throws, both collections are still full, and a repeat passes over the children already
    /// marked deleted.
    /// </summary>
    private protected void DeleteAllChildrenInternal()
    {
        foreach (var child in dictChildNode!.Values)
            child.DeleteInternal();
        listChildKey!.Clear();
        dictChildNode.Clear();
    }

    public int DeleteAllChild(Func<SGNode, bool> match)
    {
        lock (Gate)
        {
            InitializeIfNot();
            if (dictChildNode!.Count == 0)
                return 0;
            // ToHashSet finishes the matching before the first deletion, so match sees the full
            // set of children, and nothing has been deleted yet if it throws.
            var keys = dictChildNode.Where(pair => match(pair.Value)).Select(pair => pair.Key).ToHashSet(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                dictChildNode[key].DeleteInternal();
                dictChildNode.Remove(key);
            }
            listChildKey!.RemoveAll(keys.Contains);
            MarkSelf();
            return keys.Count;
        }
    }

    /// <summary>The children in the map's order. The lock is held from the first step until the walk ends or is disposed.</summary>
    public IEnumerator<SGNode> GetEnumerator()
    {
        // A Monitor belongs to a thread, so the thread that began the walk has to finish or
        // dispose it. That thread can still enter the lock inside its loop, but adding a child to
        // this branch there makes the walk throw.
        Monitor.Enter(Gate);
        try
        {
            InitializeIfNot();
            foreach (var child in dictChildNode!.Values)
                yield return child;
        }
        finally
        {
            Monitor.Exit(Gate);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The children in the order they were added, the lock held for the walk.</summary>
    public IEnumerable<SGNode> GetEnumerableExactOrder()
    {
        Monitor.Enter(Gate);
        try
        {
            InitializeIfNot();
            // Adding or deleting a child of this branch inside the loop changes the list and makes
            // the next step throw.
            foreach (var key in listChildKey!)
                yield return dictChildNode![key];
        }
        finally
        {
            Monitor.Exit(Gate);
        }
    }

    /// <summary>Loads the documents of the children at these positions in parallel; the lock is held only to apply each one.</summary>
    public void InitializeChildRange(int fromIndex, int toIndex)
    {
        // The lock is released before the parallel part. Each worker needs it to apply its
        // document and would wait forever for a caller that held it while waiting for the workers.
        lock (Gate)
            InitializeIfNot();
        if (fromIndex < 0)
            throw new IndexOutOfRangeException();
        if (toIndex < fromIndex)
            throw new ArgumentException("FromIndex cannot larger toIndex");
        if (toIndex >= listChildKey!.Count)
            throw new IndexOutOfRangeException();
        // Parallel.For stops before its upper bound while toIndex is included, hence the + 1: 0
        // and 2 load positions 0, 1 and 2.
        Parallel.For(fromIndex, toIndex + 1, index => LoadInParallel(dictChildNode![listChildKey[index]]));
    }

    public void InitializeAllChild()
    {
        lock (Gate)
            InitializeIfNot();
        // Loads one level only; deeper children load when they are first touched.
        Parallel.ForEach(dictChildNode!.Values.ToArray(), LoadInParallel);
    }

    void LoadInParallel(SGNode child)
    {
        // A child without a node id has no document to load. ImportDocument tests the loaded state
        // again under the lock and keeps what another thread loaded meanwhile. The false says that
        // loading is not a change to be saved.
        if (child.HasNodeId && !child.IsInitialized)
            child.FromJsonNodeInternal(Service.LoadNodeDataJsonNoLock(child.NodeId), false);
    }

    /// <summary>The "cSeq" and "childs" members of this object's document, each entry from the child's own fields.</summary>
    private protected void AppendChildren(JsonValue document)
    {
        document.Add(KeyDefine.childKeySeq, JsonValue.From(childKeySeq));
        var children = JsonValue.NewObject();
        foreach (var key in listChildKey!)
        {
            var child = dictChildNode![key];
            // The kind is stored as its enum number, so renumbering NodeType would make saved
            // documents read wrongly.
            var entry = JsonValue.NewObject().Add(KeyDefine.nodeType, JsonValue.From((int)child.NodeType));
            if (child.HasNodeId)
                entry.Add(KeyDefine.nodeId, JsonValue.From(child.NodeId));
            // A value sits in this entry. An object child leaves only its kind and id here, since
            // its children are in its own document.
            if (child.NodeType is not (NodeType.Undefined or NodeType.Object))
                NodeTypeHandler.ImportNodeIntoJChild(child, entry);
            children.Add(key, entry);
        }
        document.Add(KeyDefine.listChild, children);
    }

    /// <summary>Imports a document into an object not yet loaded; an object already loaded is left as it is, with an error in the log, and false.</summary>
    private protected bool ImportDocument(JsonValue? document, Action<JsonValue>? readHeader)
    {
        if (IsInitialized)
        {
            Log.Error("Do thời gian có hạn nên tính năng này hiện tại chỉ ở mức dùng để init");
            return false;
        }
        // A null or empty document gives an object without children, and readHeader is not called.
        if (document == null || document.Count == 0)
            SetupDefault();
        else
        {
            readHeader?.Invoke(document);
            childKeySeq = document.TryGet(KeyDefine.childKeySeq, out var seq) ? NodeTypeHandler.ReadLong(seq) : SGConstant.defaultChildKeySeq;
            listChildKey = [];
            dictChildNode = new(StringComparer.Ordinal);
            if (document.TryGet(KeyDefine.listChild, out var children))
                foreach (var (key, entry) in children.Members)
                    ImportEntry(key, entry);
        }
        // Set last: if an entry throws, the object stays unloaded and the next attempt starts
        // again with new collections.
        IsInitialized = true;
        return true;
    }

    /// <summary>
    /// A missing kind is read as Undefined and a missing id as 0, which means no document of its
    /// own. The child's own children are not loaded here.
    /// </summary>
    void ImportEntry(string key, JsonValue entry)
    {
        var kind = entry.TryGet(KeyDefine.nodeType, out var type) ? (NodeType)NodeTypeHandler.ReadInt(type) : NodeType.Undefined;
        long id = entry.TryGet(KeyDefine.nodeId, out var nodeId) ? NodeTypeHandler.ReadLong(nodeId) : SGConstant.defaultNodeId;
        var child = NewChild(key, kind, id);
        if (entry.TryGet(KeyDefine.value, out var value))
            NodeTypeHandler.ImportJChildValueIntoNode(value, child, kind);
        dictChildNode!.Add(key, child);
        listChildKey!.Add(key);
    }

    static string? TextKey(object? childKey)
    {
        string? key = childKey?.ToString();
        if (string.IsNullOrEmpty(key))
        {
            Log.Error(emptyKeyMessage);
            return null;
        }
        return key;
    }

    public void BeginTransaction()
    {
    }

    public void Commit()
    {
    }
}
