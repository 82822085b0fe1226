using System.Collections;
using Engine;

namespace Ombrix.UI;

/// <summary>
/// One live component per lower-case name, for the window and view managers. An entry whose object has been
/// destroyed counts as absent and is overwritten by the next one stored under its name.
/// </summary>
sealed class NamedInstances<T> where T : SceneComponent
{
    readonly Dictionary<string, T> byName = [];
    Action? onSceneLoaded;

    public static string Key(string name) => name.ToLowerInvariant();

    public T? Live(string name) => byName.TryGetValue(Key(name), out var item) && IsLive(item) ? item : null;

    public T? Stored(string name) => byName.GetValueOrDefault(Key(name));

    public void Store(string name, T item) => byName[Key(name)] = item;

    /// <summary>Refuses, with the information line <paramref name="refusal"/>, a name whose component still lives.</summary>
    public bool Register(string name, T item, string refusal)
    {
        if (Live(name) != null)
        {
            Log.Info(refusal);
            return false;
        }
        Store(name, item);
        return true;
    }

    public int Count(Func<T, bool> counts, string? ignore)
    {
        var ignored = ignore == null ? null : Key(ignore);
        return byName.Count(pair => pair.Key != ignored && IsLive(pair.Value) && counts(pair.Value));
    }

    /// <summary>Runs <paramref name="open"/> on the runtime after the next scene load and a delay; a later request replaces it.</summary>
    public void OpenWhenSceneLoaded(float delay, bool realTime, Action open)
        => onSceneLoaded = () => OmbrixRx.RunCoroutine(OpenAfter(delay, realTime, open));

    public void SceneLoaded()
    {
        var action = onSceneLoaded;
        onSceneLoaded = null;
        action?.Invoke();
    }

    static IEnumerator OpenAfter(float delay, bool realTime, Action open)
    {
        if (delay > 0)
            yield return realTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        open();
    }

    static bool IsLive(T item) => !item.IsDestroyed && SceneObject.IsAlive(item.Object);
}
