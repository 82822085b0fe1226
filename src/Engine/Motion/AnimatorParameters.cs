namespace Engine;

/// <summary>An animator's parameters by name hash: numbers, flags (as 0 and 1) and triggers waiting to be used.</summary>
sealed class AnimatorParameters : ICopyable
{
    /// <summary>Room made up front, so that the first trigger set in play does not allocate.</summary>
    const int TriggerRoom = 4;

    readonly Dictionary<int, float> values = [];
    readonly HashSet<int> triggers = new(TriggerRoom);

    public float GetFloat(int hash) => values.GetValueOrDefault(hash);
    public void SetFloat(int hash, float value) => values[hash] = value;
    public bool GetBool(int hash) => GetFloat(hash) != 0;
    public void SetBool(int hash, bool value) => values[hash] = value ? 1 : 0;
    public bool IsTriggered(int hash) => triggers.Contains(hash);
    public void SetTrigger(int hash) => triggers.Add(hash);
    public void ResetTrigger(int hash) => triggers.Remove(hash);

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = new AnimatorParameters();
        foreach (var (hash, value) in values)
            copy.values[hash] = value;
        copy.triggers.UnionWith(triggers);
        return copy;
    }
}
