namespace Ombrix.SaveGameSystem;

/// <summary>
/// How the child-value operations treat one kind of value: how a child is read and written, which value equals
/// which, and whether deletions look at text children only.
/// </summary>
sealed class ChildValueKind<T>(
    Func<SGNode, T, T> read,
    T walkDefault,
    Action<SGNode, T> store,
    Func<T, T, bool> matches,
    bool textChildrenOnly,
    Func<T, T>? deleteTarget = null)
{
    public T WalkDefault => walkDefault;

    public T Read(SGNode child) => read(child, walkDefault);

    public T Read(SGNode child, T defaultValue) => read(child, defaultValue);

    public void Store(SGNode child, T value) => store(child, value);

    public bool Matches(T stored, T value) => matches(stored, value);

    /// <summary>What a deletion by value compares with: the value itself, or for dates its midnight.</summary>
    public T DeleteTarget(T value) => deleteTarget == null ? value : deleteTarget(value);

    public bool IsDeletable(SGNode child) => !textChildrenOnly || child.NodeType == NodeType.String;
}
