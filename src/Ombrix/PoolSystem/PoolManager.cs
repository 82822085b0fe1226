using Engine;

namespace Ombrix.PoolSystem;

/// <summary>
/// Holds the scene's pools by id and runs their delayed put-backs. A string id is lower-cased, so "Coin" and
/// "coin" name one pool. The manager goes with its scene, and its pools with it.
/// </summary>
public sealed class PoolManager : SceneComponent
{
    const string ObjectName = "Pool Manager";
    const string IdMissing = "Pool id cannot null";
    const string ModelMissing = "Pool model cannot null";
    const string PoolExists = "Storage already exists!";
    const string WrongKind = "PoolStorage type not correct";
    const string PoolsDropped = "PoolManager remove pool has model null: ";

    static PoolManager? instance;

    readonly Dictionary<object, IPoolMaintainable> dictPool = [];
    readonly Dictionary<object, ActionDelayData> dictActionDelayTimeScale = [];
    readonly Dictionary<object, ActionDelayData> dictActionDelayRealtime = [];
    readonly Dictionary<object, ActionDelayData> dictActionDelayTimeScaleNeedInvoked = [];
    readonly Dictionary<object, ActionDelayData> dictActionDelayRealtimeNeedInvoked = [];

    /// <summary>
    /// The one manager, made when there is none. The new one is recorded at once: while a scene is being built its
    /// creation callback waits for the scene, and a second ask meanwhile must find it.
    /// </summary>
    public static PoolManager Instance => IsLive(instance) ? instance! : instance = new SceneObject(ObjectName).AddComponent<PoolManager>();

    static bool IsLive(PoolManager? manager) => manager is { IsDestroyed: false } && SceneObject.IsAlive(manager.Object);

    internal static float Now(bool timeScale) => timeScale ? Clock.Time : Clock.UnscaledTime;

    protected override void OnCreate()
    {
        if (IsLive(instance) && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        Scenes.Loaded += Sweep;
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        Scenes.Loaded -= Sweep;
    }

    public Pool CreatePool(object id, SceneObject model) => Create(id, !SceneObject.IsAlive(model), key => Pool.CreateInstance(this, key, model));

    public Pool<TComp> CreatePool<TComp>(object id, TComp model) where TComp : SceneComponent
        => Create(id, model is not { IsDestroyed: false } || !SceneObject.IsAlive(model.Object), key => Pool<TComp>.CreateInstance(this, key, model));

    public Pool? GetPool(object id) => Find<Pool>(id);

    public Pool<TComp>? GetPool<TComp>(object id) where TComp : SceneComponent => Find<Pool<TComp>>(id);

    public Pool GetOrCreatePool(object id, SceneObject model) => GetPool(id) ?? CreatePool(id, model);

    public Pool<TComp> GetOrCreatePool<TComp>(object id, TComp model) where TComp : SceneComponent => GetPool<TComp>(id) ?? CreatePool(id, model);

    TPool Create<TPool>(object? id, bool modelMissing, Func<object, TPool> make) where TPool : IPoolMaintainable
    {
        if (id == null)
            throw new ArgumentException(IdMissing);
        if (modelMissing)
            throw new ArgumentException(ModelMissing);
        var key = Key(id);
        if (dictPool.ContainsKey(key))
            throw new ArgumentException(PoolExists);
        var pool = make(key);
        dictPool.Add(key, pool);
        return pool;
    }

    TPool? Find<TPool>(object? id) where TPool : class, IPoolMaintainable
    {
        if (id == null)
            throw new ArgumentException(IdMissing);
        if (!dictPool.TryGetValue(Key(id), out var pool))
            return null;
        return pool as TPool ?? throw new InvalidOperationException(WrongKind);
    }

    static object Key(object id) => id is string text ? text.ToLowerInvariant() : id;

    /// <summary>Schedules a put-back of <paramref name="key"/>; one per object and clock, a second one throws.</summary>
    public void AddActionDelay(object key, ActionDelayData actionDelayData, bool timeScale)
        => (timeScale ? dictActionDelayTimeScale : dictActionDelayRealtime).Add(key, actionDelayData);

    public void RemoveActionDelay(object key)
    {
        dictActionDelayTimeScale.Remove(key);
        dictActionDelayRealtime.Remove(key);
    }

    protected override void OnFrame()
    {
        RunDue(dictActionDelayTimeScale, dictActionDelayTimeScaleNeedInvoked, Now(timeScale: true));
        RunDue(dictActionDelayRealtime, dictActionDelayRealtimeNeedInvoked, Now(timeScale: false));
    }

    /// <summary>
    /// Runs the put-backs that have come due. They change the pending map, so the due ones are gathered first.
    /// A put-back that found nothing to put back is dropped rather than retried every frame.
    /// </summary>
    static void RunDue(Dictionary<object, ActionDelayData> pending, Dictionary<object, ActionDelayData> due, float now)
    {
        foreach (var (key, data) in pending)
            if (now - data.timeStart >= data.delay)
                due.Add(key, data);
        try
        {
            foreach (var (key, data) in due)
            {
                data.action();
                if (pending.TryGetValue(key, out var still) && still == data)
                    pending.Remove(key);
            }
        }
        finally
        {
            due.Clear();
        }
    }

    void Sweep(Scene scene)
    {
        var dropped = new List<object>();
        foreach (var (id, pool) in dictPool)
        {
            if (pool.IsModelNull())
                dropped.Add(id);
            else
                pool.CheckAndRemoveAllNullObject();
        }
        foreach (var id in dropped)
            dictPool.Remove(id);
        if (dropped.Count > 0)
            Log.Info(PoolsDropped + dropped.Count);
    }
}
