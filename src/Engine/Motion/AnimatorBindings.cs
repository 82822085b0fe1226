namespace Engine;

/// <summary>
/// Where an animator's tracks land: the transforms found by path, cached. A copy starts empty, since its paths
/// lead to its own children.
/// </summary>
sealed class AnimatorBindings : ICopyable
{
    readonly Dictionary<string, Transform?> transforms = [];
    public Transform? Find(Transform root, string path)
    {
        if (transforms.TryGetValue(path, out var found) && (found == null || !found.Object.IsDestroyed))
            return found;
        found = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found.Find(name);
            if (found == null)
                break;
        }
        return transforms[path] = found;
    }

    public object CopyWith(Func<object?, object?> remap) => new AnimatorBindings();
}
