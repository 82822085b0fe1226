using System.Numerics;

namespace Engine;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a transform and the components that give it behaviour.
/// Components are created when the object is first active in its hierarchy; a destroyed object stays readable
/// until the end of the frame and then fails <see cref="IsAlive"/>.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneComponent> components = [];
    bool activeSelf = true;
    bool created;

    public SceneObject(string name = "Object", Transform? parent = null) : this(name, parent, ui: false)
    {
    }

    SceneObject(string name, Transform? parent, bool ui)
    {
        Name = name;
        Transform = ui ? new UiRect(this) : new Transform(this);
        Scene = parent?.Object.Scene ?? Scenes.Building ?? Scenes.Active;
        if (parent != null)
        {
            Transform.SetParent(parent, false);
            Layer = parent.Object.Layer;
        }
        else
        {
            Scene.AddRoot(this);
        }
    }

    /// <summary>An object whose transform is a <see cref="UiRect"/>, for canvases and their contents.</summary>
    public static SceneObject CreateUi(string name, Transform? parent = null) => new(name, parent, ui: true);

    public string Name { get; set; }
    public Transform Transform { get; }
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"'{Name}' has no UI rectangle");
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public Scene Scene
    {
        get => scene;
        internal set
        {
            scene = value;
            HierarchyChanged();
        }
    }

    Scene scene = null!;

    /// <summary>Destroy has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool KeptAcrossLoads => Scene.IsPersistent;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked of thousands of objects every frame, and each asks its parents: the answer stands until
            // something changes which objects are active.
            if (activeVersion != hierarchyVersion)
            {
                activeInHierarchy = !IsDestroyed && activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? !Scene.IsTemplateHolder);
                activeVersion = hierarchyVersion;
            }
            return activeInHierarchy;
        }
    }

    /// <summary>Moves on with every change that can change which objects are active in the hierarchy: activating, destroying, moving an object.</summary>
    static long hierarchyVersion;
    long activeVersion = -1;
    bool activeInHierarchy;

    internal static void HierarchyChanged() => hierarchyVersion++;
    public ListView<SceneComponent> Components => new(components);

    /// <summary>The liveness test: false for null and for objects whose destruction has taken effect.</summary>
    public static bool IsAlive(SceneObject? o) => o is { IsDestroyed: false };

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        HierarchyChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Lifecycle.ActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : SceneComponent, new() => (T)AddComponent(new T());

    public SceneComponent AddComponent(SceneComponent component)
    {
        if (component.Object != null)
            throw new InvalidOperationException("A component belongs to one object");
        component.Attach(this);
        components.Add(component);
        Lifecycle.Added(component);
        return component;
    }

    internal void InsertCopiedComponent(SceneComponent component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponent(SceneComponent component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return Transform as T;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
                return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Each object gives its transform, which <see cref="GetComponent{T}"/> also finds, before its components.</summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        if (Transform is T own)
            list.Add(own);
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (var child in Transform.Children)
            child.Object.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Asks for destruction at the end of this frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(SceneObject? o, float delay = 0)
    {
        if (o == null || o.IsDestroyed)
            return;
        if (delay > 0)
        {
            Loop.Routines.Delay(delay, () => Destroy(o));
            return;
        }
        if (o.IsDestroying)
            return;
        o.IsDestroying = true;
        Lifecycle.QueueDestroy(o);
    }

    public static void Destroy(SceneComponent? c)
    {
        if (c == null || c.IsDestroyed || c.Object == null)
            return;
        Lifecycle.QueueDestroy(c);
    }

    /// <summary>Moves a root object into the scene that survives scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject o)
    {
        var root = o.Transform.Root.Object;
        if (root.Scene.IsPersistent)
            return;
        root.Scene.RemoveRoot(root);
        Scenes.Persistent.AddRoot(root);
        root.SetSceneRecursive(Scenes.Persistent);
    }

    /// <summary>Moves a root object into the active scene, so that it goes with it.</summary>
    public static void MoveToActiveScene(SceneObject o)
    {
        if (o.Transform.Parent != null || o.Scene == Scenes.Active)
            return;
        o.Scene.RemoveRoot(o);
        Scenes.Active.AddRoot(o);
        o.SetSceneRecursive(Scenes.Active);
    }

    /// <summary>
    /// Copies a template or a live object with all its children and components. References inside the copy
    /// point at the copy; references outside it are kept.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
        => Copier.Copy(original, parent, worldPositionStays);

    public static SceneObject Copy(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copier.Copy(original, parent, false, (position, rotation));
        return copy;
    }

    public static T Copy<T>(T original, Transform? parent = null) where T : SceneComponent
    {
        var copy = Copier.Copy(original.Object, parent, false);
        return (T)copy.Components[original.Object.IndexOf(original)];
    }

    internal int IndexOf(SceneComponent c) => components.IndexOf(c);

    /// <summary>Finds a live, active object anywhere by name.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in Scenes.Open)
            foreach (var root in scene.Roots)
            {
                var found = root.FindActiveByName(name);
                if (found != null)
                    return found;
            }
        return null;
    }

    SceneObject? FindActiveByName(string name)
    {
        if (!ActiveInHierarchy)
            return null;
        if (Name == name)
            return this;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.FindActiveByName(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every live component of type T in the open scenes, optionally counting inactive objects.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.Open)
            foreach (var root in scene.Roots)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.Open)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                    return found;
            }
        return null;
    }

    internal bool Created => created;
    internal void MarkCreated() => created = true;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroying = true;
        HierarchyChanged();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.Object.SetSceneRecursive(scene);
    }

    internal void SetActiveSilently(bool value)
    {
        activeSelf = value;
        HierarchyChanged();
    }

    public override string ToString() => Name;
}
