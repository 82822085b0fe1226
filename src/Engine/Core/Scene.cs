namespace Engine;

/// <summary>A set of root objects loaded together and unloaded together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name, bool persistent = false, bool templateHolder = false)
    {
        Name = name;
        IsPersistent = persistent;
        IsTemplateHolder = templateHolder;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    internal bool IsPersistent { get; }

    /// <summary>Holds templates, which are never active, so that copies start from a pristine state.</summary>
    internal bool IsTemplateHolder { get; }

    public ListView<SceneObject> Roots => new(roots);

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
            roots.Add(o);
        o.Scene = this;
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    public override string ToString() => Name;
}
