using System.Numerics;
using Engine;

namespace Ombrix.PoolSystem;

/// <summary>
/// The mechanism of both kinds of pool: copies of a model, idle ones handed out oldest first, copies destroyed
/// from outside forgotten when met. A copy's list node moves between the idle and in-use lists and is never remade.
/// </summary>
public abstract class PoolCore<T> : IPoolMaintainable where T : class
{
    private protected const string ModelMissing = "Model of pool cannot null";
    const string UsingRemoved = "Pool(listUsing) remove all null object count: ";
    const string NotUsingRemoved = "Pool(listNotUsing) remove all null object count: ";

    readonly PoolManager manager;
    readonly object id;
    readonly T model;
    Transform? parentWhenInstantiate;
    readonly Dictionary<T, LinkedListNode<T>> listAll = new(ReferenceEqualityComparer.Instance);
    readonly LinkedList<T> listNotUsing = new();
    readonly LinkedList<T> listUsing = new();

    private protected PoolCore(PoolManager manager, object id, T model)
    {
        this.manager = manager;
        this.id = id;
        this.model = model;
    }

    public T Model => model;
    public int CountAll => listUsing.Count + listNotUsing.Count;
    public int CountUsing => listUsing.Count;
    public int CountNotUsing => listNotUsing.Count;

    /// <summary>The scene object that a pooled element is activated and deactivated through.</summary>
    protected abstract SceneObject ObjectOf(T element);

    protected abstract bool IsDestroyed(T element);

    protected abstract T Clone(Transform? parent);

    public T GetOut() => GetOut(true);

    public T GetOut(bool active)
    {
        while (listNotUsing.First is { } node)
        {
            listNotUsing.RemoveFirst();
            if (IsDestroyed(node.Value))
            {
                listAll.Remove(node.Value);
                continue;
            }
            listUsing.AddLast(node);
            ObjectOf(node.Value).SetActive(active);
            manager.RemoveActionDelay(node.Value);
            return node.Value;
        }
        var copy = Clone(parentWhenInstantiate);
        listAll[copy] = listUsing.AddLast(copy);
        ObjectOf(copy).SetActive(active);
        return copy;
    }

    public T GetOut(Transform parent) => Place(GetOut(true), null, null, parent);

    public T GetOut(Vector3 position) => Place(GetOut(true), position, null, null);

    public T GetOut(Vector3 position, Quaternion rotation) => Place(GetOut(true), position, rotation, null);

    public T GetOut(Vector3 position, Quaternion rotation, Transform parent) => Place(GetOut(true), position, rotation, parent);

    T Place(T element, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var transform = ObjectOf(element).Transform;
        if (position is { } p)
            transform.Position = p;
        if (rotation is { } r)
            transform.Rotation = r;
        if (parent != null)
            transform.SetParent(parent, worldPositionStays: true);
        return element;
    }

    /// <summary>Returns a copy in use to the end of the idle list; false for a foreign, idle or destroyed one.</summary>
    public bool PutIn(T obj)
    {
        if (obj == null || !listAll.TryGetValue(obj, out var node) || node.List != listUsing)
            return false;
        listUsing.Remove(node);
        if (IsDestroyed(obj))
        {
            listAll.Remove(obj);
            return false;
        }
        listNotUsing.AddLast(node);
        ObjectOf(obj).SetActive(false);
        manager.RemoveActionDelay(obj);
        return true;
    }

    /// <summary>Puts the copy back after <paramref name="delay"/> seconds of game time, or of real time.</summary>
    public void PutIn(T obj, float delay, bool timeScale)
        => manager.AddActionDelay(obj, new ActionDelayData(PoolManager.Now(timeScale), delay, () => PutIn(obj)), timeScale);

    /// <summary>Makes idle copies until the pool holds <paramref name="number"/> in all.</summary>
    public void Prewarm(int number)
    {
        for (int count = listAll.Count; count < number; count++)
        {
            var copy = Clone(parentWhenInstantiate);
            ObjectOf(copy).SetActive(false);
            listAll[copy] = listNotUsing.AddLast(copy);
        }
    }

    public void SetParentWhenInstantiate(Transform? parent) => parentWhenInstantiate = parent;

    public bool IsModelNull() => IsDestroyed(model);

    public void CheckAndRemoveAllNullObject()
    {
        RemoveDestroyed(listUsing, UsingRemoved);
        RemoveDestroyed(listNotUsing, NotUsingRemoved);
    }

    void RemoveDestroyed(LinkedList<T> list, string message)
    {
        int removed = 0;
        for (var node = list.First; node != null;)
        {
            var next = node.Next;
            if (IsDestroyed(node.Value))
            {
                list.Remove(node);
                listAll.Remove(node.Value);
                removed++;
            }
            node = next;
        }
        if (removed > 0)
            Log.Info(message + removed, ObjectOf(model));
    }

    /// <summary>Forgets every copy, destroying them when asked; pending put-backs stay with the manager.</summary>
    public void RemoveAll(bool destroy)
    {
        if (destroy)
            foreach (var element in listAll.Keys)
                SceneObject.Destroy(ObjectOf(element));
        listAll.Clear();
        listUsing.Clear();
        listNotUsing.Clear();
    }
}
