/*
 * Reuses hidden objects instead of copying their template each time. SpawnObject looks up the pool
 * by template name and wakes an idle copy or makes a new one; ReturnObjectToPool finds the same
 * pool from the copy's name, hides the object and stores it.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Idle copies of short-lived objects (touch effects, flying coins), keyed by their template's name.</summary>
public sealed class ObjectPoolManager : SceneComponent
{
    const int CopySuffixLength = 7;

    public static readonly List<PooledObjectInfo> ObjectPools = [];

    public static SceneObject SpawnObject(SceneObject template, Vector3 spawnPosition, Quaternion spawnRotation)
    {
        var pool = PoolFor(template.Name);
        var reused = TakeIdle(pool);
        // A new copy is not recorded in the pool until it is returned.
        if (reused == null)
            return SceneObject.Copy(template, spawnPosition, spawnRotation);
        reused.Transform.Position = spawnPosition;
        reused.Transform.Rotation = spawnRotation;
        reused.SetActive(true);
        return reused;
    }

    public static SceneObject SpawnObject(SceneObject template, Transform parent)
    {
        var pool = PoolFor(template.Name);
        var reused = TakeIdle(pool);
        if (reused == null)
            return SceneObject.Copy(template, parent);
        reused.SetActive(true);
        return reused;
    }

    public static void ReturnObjectToPool(SceneObject obj)
    {
        // Cuts the copy's suffix to recover the template's name: 12 characters become the first 5,
        // while 7 or fewer stay whole.
        var name = obj.Name.Length > CopySuffixLength ? obj.Name[..^CopySuffixLength] : obj.Name;
        var pool = ObjectPools.FirstOrDefault(p => p.LookUpString == name);
        // Pools are made only by spawning, so an object with an unknown name stays active and
        // unpooled.
        if (pool == null)
        {
            Log.Warning("No pool found for object: " + name);
            return;
        }
        obj.SetActive(false);
        pool.InactiveObjects.Add(obj);
    }

    static PooledObjectInfo PoolFor(string name)
    {
        var pool = ObjectPools.FirstOrDefault(p => p.LookUpString == name);
        if (pool == null)
        {
            pool = new PooledObjectInfo { LookUpString = name };
            ObjectPools.Add(pool);
        }
        return pool;
    }

    static SceneObject? TakeIdle(PooledObjectInfo pool)
    {
        while (pool.InactiveObjects.Count > 0)
        {
            var first = pool.InactiveObjects[0];
            pool.InactiveObjects.RemoveAt(0);
            // Destroyed objects are dropped for good while the search goes on, oldest first.
            if (SceneObject.IsAlive(first))
                return first;
        }
        return null;
    }

    /// <summary>
    /// The list is static and would otherwise outlive this component.
    /// </summary>
    protected override void OnDestroy() => ObjectPools.Clear();
}
