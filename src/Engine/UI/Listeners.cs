namespace Engine;

/// <summary>
/// The copy-on-write arrays behind event lists: a change makes a new array, so that an invocation in progress
/// goes on over the listeners it started with, and an invocation itself never allocates.
/// </summary>
static class Listeners
{
    public static T[] With<T>(T[] listeners, T added) => [.. listeners, added];

    public static T[] Without<T>(T[] listeners, T removed)
    {
        int i = Array.IndexOf(listeners, removed);
        return i < 0 ? listeners : [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    /// <summary>Bound listeners of a copy point at the copies of their targets.</summary>
    public static (object Target, TCall Call)[] Remapped<TCall>((object Target, TCall Call)[] bound, Func<object?, object?> remap)
    {
        var copy = new (object, TCall)[bound.Length];
        for (int i = 0; i < bound.Length; i++)
            copy[i] = (remap(bound[i].Target) ?? bound[i].Target, bound[i].Call);
        return copy;
    }

    public static void Report(Exception e, object? target) => Log.Exception(e, (target as SceneComponent)?.Object);
}
