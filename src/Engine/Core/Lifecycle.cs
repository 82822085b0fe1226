namespace Engine;

/// <summary>
/// Keeps the components that receive callbacks and applies creation, enabling and destruction in the
/// documented order. Every callback is guarded: an exception is logged and the caller goes on.
/// </summary>
static class Lifecycle
{
    static readonly List<SceneComponent> live = [];
    static readonly List<SceneComponent> startQueue = [];
    static readonly List<SceneObject> destroyObjects = [];
    static readonly List<SceneComponent> destroyComponents = [];
    static bool liveNeedsCompacting;

    public static ListView<SceneComponent> Live => new(live);

    /// <summary>The live components with a physics step of their own.</summary>
    public static readonly Roster Stepping = Roster.Overriding(nameof(SceneComponent.OnPhysicsStep));

    /// <summary>The live components with a frame callback of their own.</summary>
    public static readonly Roster Framing = Roster.Overriding(nameof(SceneComponent.OnFrame));

    /// <summary>The live components that the frame's drawing gathers.</summary>
    public static readonly Roster Drawn = Roster.Of(typeof(MeshRenderer), typeof(Sun));

    public static readonly Roster Animated = Roster.Of(typeof(Animator));

    static readonly Roster[] rosters = [Stepping, Framing, Drawn, Animated];

    /// <summary>
    /// While a scene is being built, its objects wake only once the whole scene stands, as a loaded scene's would,
    /// so that every field a builder sets is in place before the components' creation callbacks run.
    /// </summary>
    static bool Deferred(SceneObject o) => Scenes.Building != null && o.Scene == Scenes.Building;

    public static void Added(SceneComponent c)
    {
        if (c.Object.ActiveInHierarchy && !Deferred(c.Object))
            Create(c);
    }

    /// <summary>Wakes a built scene's objects, in hierarchy order.</summary>
    public static void WakeScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveInHierarchy)
                Activate(root);
    }

    public static void ActiveChanged(SceneObject o, bool active)
    {
        if (Deferred(o))
            return;
        if (active)
            Activate(o);
        else
            Deactivate(o);
    }

    static void Activate(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        o.MarkCreated();
        for (int i = 0; i < o.Components.Count; i++)
        {
            var c = o.Components[i];
            if (!c.Created)
                Create(c);
            else if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed)
                Enable(c);
        }
        for (int i = 0; i < o.Transform.ChildCount; i++)
            Activate(o.Transform.GetChild(i).Object);
    }

    static void Deactivate(SceneObject o)
    {
        for (int i = 0; i < o.Transform.ChildCount; i++)
            Deactivate(o.Transform.GetChild(i).Object);
        foreach (var c in o.Components)
            if (c.EnabledCalled)
                Disable(c);
        Loop.Routines.StopAll(o);
    }

    public static void EnabledChanged(SceneComponent c)
    {
        if (!c.Object.ActiveInHierarchy || c.IsDestroyed || Deferred(c.Object))
            return;
        if (!c.Created)
        {
            if (c.Enabled)
                Create(c);
            return;
        }
        if (c.Enabled && !c.EnabledCalled)
            Enable(c);
        else if (!c.Enabled && c.EnabledCalled)
            Disable(c);
    }

    static void Create(SceneComponent c)
    {
        c.Created = true;
        c.Object.MarkCreated();
        live.Add(c);
        foreach (var roster in rosters)
            roster.Offer(c);
        Guard(c, static x => x.OnCreate());
        if (c.Enabled && !c.IsDestroyed && c.Object.ActiveInHierarchy)
            Enable(c);
    }

    static void Enable(SceneComponent c)
    {
        c.EnabledCalled = true;
        Guard(c, static x => x.OnEnable());
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    static void Disable(SceneComponent c)
    {
        c.EnabledCalled = false;
        Guard(c, static x => x.OnDisable());
    }

    /// <summary>Runs OnStart for components enabled since the last call, before their first physics step or frame.</summary>
    public static void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            Guard(c, static x => x.OnStart());
        }
        startQueue.Clear();
    }

    public static void QueueDestroy(SceneObject o) => destroyObjects.Add(o);

    public static void QueueDestroy(SceneComponent c) => destroyComponents.Add(c);

    /// <summary>Applies the destructions asked for during the frame.</summary>
    public static void FlushDestroys()
    {
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            if (destroyComponents.Count > 0)
            {
                var components = destroyComponents.ToArray();
                destroyComponents.Clear();
                foreach (var c in components)
                    DestroyComponent(c);
            }
            if (destroyObjects.Count > 0)
            {
                var objects = destroyObjects.ToArray();
                destroyObjects.Clear();
                foreach (var o in objects)
                    DestroyNow(o);
            }
        }
        if (liveNeedsCompacting)
        {
            live.RemoveAll(static c => c.IsDestroyed);
            foreach (var roster in rosters)
                roster.Compact();
            liveNeedsCompacting = false;
        }
    }

    /// <summary>Destroys an object and its children at once, children first.</summary>
    public static void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        if (o.ActiveInHierarchy)
            Deactivate(o);
        DestroyTree(o);
        if (o.Transform.Parent != null)
            o.Transform.SetParent(null, false);
        o.Scene.RemoveRoot(o);
    }

    static void DestroyTree(SceneObject o)
    {
        for (int i = o.Transform.ChildCount - 1; i >= 0; i--)
            DestroyTree(o.Transform.GetChild(i).Object);
        foreach (var c in o.Components.ToArray())
            if (!c.IsDestroyed)
                FinishComponent(c);
        Loop.Routines.StopAll(o);
        o.MarkDestroyed();
    }

    static void DestroyComponent(SceneComponent c)
    {
        if (c.IsDestroyed)
            return;
        if (c.EnabledCalled)
            Disable(c);
        FinishComponent(c);
        c.Object.RemoveComponent(c);
    }

    static void FinishComponent(SceneComponent c)
    {
        if (c.Created)
            Guard(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
        Loop.Routines.StopAll(c);
        liveNeedsCompacting = true;
    }

    public static void Guard(SceneComponent c, Action<SceneComponent> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c.Object);
        }
    }
}
