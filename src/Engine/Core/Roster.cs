using System.Reflection;

namespace Engine;

/// <summary>
/// The live components that one pass of the frame visits, in the order they were created: those that override a
/// callback, or those of one kind. A pass over a roster skips the thousands of components that have nothing to
/// do in it, as every piece of the UI has in a physics step.
/// </summary>
sealed class Roster(Func<Type, bool> belongs)
{
    readonly List<SceneComponent> members = [];
    readonly Dictionary<Type, bool> kinds = [];

    public ListView<SceneComponent> Members => new(members);

    /// <summary>The components whose type overrides the callback <paramref name="name"/> of <see cref="SceneComponent"/>.</summary>
    public static Roster Overriding(string name) =>
        new(type => type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(SceneComponent));

    /// <summary>The components of the given kinds.</summary>
    public static Roster Of(params Type[] kinds) => new(type => kinds.Any(kind => kind.IsAssignableFrom(type)));

    /// <summary>Takes in a component that has just been created, if it belongs.</summary>
    public void Offer(SceneComponent c)
    {
        var type = c.GetType();
        if (!kinds.TryGetValue(type, out bool member))
            kinds[type] = member = belongs(type);
        if (member)
            members.Add(c);
    }

    public void Compact() => members.RemoveAll(static c => c.IsDestroyed);
}
