namespace Engine;

/// <summary>
/// Where an animator's tracks land: the transforms found by path, cached, and the float setters bound by name.
/// A copy starts empty, since its paths lead to its own children and its owner binds its setters anew.
/// </summary>
sealed class AnimatorBindings : ICopyable
{
    readonly Dictionary<string, Transform?> transforms = [];
    readonly Dictionary<int, Action<float>> setters = [];

    public void Bind(int hash, Action<float> setter) => setters[hash] = setter;

    public Action<float>? Setter(int hash) => setters.GetValueOrDefault(hash);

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
