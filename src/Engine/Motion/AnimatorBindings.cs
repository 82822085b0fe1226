namespace Engine;

/// <summary>
/// Where an animator's tracks land: the transforms found by path, cached. A copy starts empty, since its paths
/// lead to its own children.
/// </summary>
sealed class AnimatorBindings : ICopyable
{
    readonly Dictionary<string, Transform?> transforms = [];
    AnimatorController? bound;

    /// <summary>
    /// Finds every path the controller animates the first time it is seen, so that a state first played in the
    /// middle of a level (a wave while the player thinks) finds its transforms cached and allocates nothing.
    /// </summary>
    public void BindAll(Transform root, AnimatorController controller)
    {
        if (bound == controller)
            return;
        bound = controller;
        for (int layer = 0; layer < controller.LayerCount; layer++)
            foreach (var state in controller.States(layer))
                foreach (var track in state.Clip.Tracks)
                    Find(root, track.Path);
    }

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
