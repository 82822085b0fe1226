namespace Ombrix.RxSystem;

/// <summary>
/// Members told apart by identity, kept in numbered places. A removal frees its place; an addition takes the most
/// recently freed place, or a new one after the last; an empty set starts again from the first place. So members
/// are visited in the order they were added while nobody leaves, and a visit needs no copy.
/// </summary>
sealed class ObserverSet<T> where T : class
{
    readonly List<T?> places = [];
    readonly Dictionary<T, int> placeOf = new(ReferenceEqualityComparer.Instance);
    readonly Stack<int> freed = new();

    public int Count => placeOf.Count;

    /// <summary>Grows at every addition and removal, so that a walk can tell that it was disturbed.</summary>
    public int Version { get; private set; }

    /// <summary>The number of places; a visit goes from 0 to this and skips the empty ones.</summary>
    public int PlaceCount => places.Count;

    public T? At(int place) => places[place];

    /// <summary>A missing member is never in the set, so asking for it, or removing it, is no error.</summary>
    public bool Contains(T? member) => member != null && placeOf.ContainsKey(member);

    public bool Add(T member)
    {
        if (placeOf.ContainsKey(member))
            return false;
        int place;
        if (freed.Count > 0)
        {
            place = freed.Pop();
            places[place] = member;
        }
        else
        {
            place = places.Count;
            places.Add(member);
        }
        placeOf.Add(member, place);
        Version++;
        return true;
    }

    public bool Remove(T? member)
    {
        if (member == null || !placeOf.Remove(member, out int place))
            return false;
        Version++;
        if (placeOf.Count == 0)
        {
            Clear();
            return true;
        }
        places[place] = null;
        freed.Push(place);
        return true;
    }

    public void Clear()
    {
        places.Clear();
        placeOf.Clear();
        freed.Clear();
        Version++;
    }
}
