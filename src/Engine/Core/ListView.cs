using System.Collections;

namespace Engine;

/// <summary>
/// A read-only view of a list. A <c>foreach</c> over it takes the list's own enumerator and allocates nothing,
/// where one through <see cref="IReadOnlyList{T}"/> would box an enumerator every time.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
