namespace Engine;

/// <summary>
/// The states and transitions of an animator, in layers; later layers are applied over earlier ones. One
/// controller serves every animator that plays it. The first state added to a layer is where it starts.
/// </summary>
public sealed class AnimatorController
{
    readonly List<List<AnimatorState>> layers = [];

    public int LayerCount => layers.Count;

    public AnimatorState AddState(string name, Clip clip, float speed = 1, int layer = 0)
    {
        while (layers.Count <= layer)
            layers.Add([]);
        var state = new AnimatorState(name, clip, speed);
        layers[layer].Add(state);
        return state;
    }

    public IReadOnlyList<AnimatorState> States(int layer) => layer < layers.Count ? layers[layer] : [];

    public AnimatorState? Find(int layer, int hash)
    {
        foreach (var state in States(layer))
            if (state.Hash == hash)
                return state;
        return null;
    }
}
