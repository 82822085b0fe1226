/*
 * Lets a branch's children be used as a list of strings, numbers, flags or dates. The private
 * generic methods do the work, and a ChildValueKind tells them how to read, store and compare a
 * value and which children may be deleted. The public overloads only pick that kind from
 * ChildValueKinds, except for adding a bool, which goes through int. Adding ends in AddChild() and
 * deleting in SGNode.Delete or DeleteAllChild, so automatic keys, child order and change marks are
 * looked after there and not here.
 */
namespace Ombrix.SaveGameSystem;

/// <summary>
/// The children as a list or a set of plain values of one kind, each under the next automatic key. Every
/// operation walks the children under the database's lock; there is no index by value.
/// </summary>
public abstract partial class SGBranch
{
    /// <summary>
    /// Reads each child in the dictionary's order and stops at the first match. It does not ask
    /// IsDeletable, so a child that deletion would pass over can still count as a match here.
    /// </summary>
    bool HasChildValue<T>(ChildValueKind<T> kind, T value)
    {
        lock (Gate)
        {
            // In a branch not yet touched dictChildNode is null until this call.
            InitializeIfNot();
            foreach (var child in dictChildNode!.Values)
                if (kind.Matches(kind.Read(child), value))
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Equal values are not merged: adding 7 twice makes two children under two keys. A caller that
    /// wants a set has to ask HasChildValue first.
    /// </summary>
    SGNode AddChildValue<T>(ChildValueKind<T> kind, T value)
    {
        lock (Gate)
        {
            // AddChild hands back an undefined child and Store then gives it its value. One hold
            // of the lock covers both, so no other thread that takes the lock meets the child
            // while it is still empty.
            var child = AddChild();
            kind.Store(child, value);
            return child;
        }
    }

    /// <summary>The whole range is appended under one hold of the lock.</summary>
    void AddChildValueRange<T>(ChildValueKind<T> kind, IEnumerable<T> values)
    {
        // AddChildValue enters the same lock again, which the thread holding it may do. The
        // sequence itself also runs inside the lock. If it throws, the values added so far stay;
        // if it lazily walks this branch's own children it fails, because each add changes the
        // dictionary being walked.
        lock (Gate)
            foreach (var value in values)
                AddChildValue(kind, value);
    }

    /// <summary>
    /// Deletes at most one child: with 7 stored under "0" and "3", one call removes one of them and
    /// the other stays. False means that no deletable child matched.
    /// </summary>
    bool DeleteChildValue<T>(ChildValueKind<T> kind, T value)
    {
        lock (Gate)
        {
            InitializeIfNot();
            // Worked out once before the walk; the children are compared with this target and not
            // with the value passed in.
            var target = kind.DeleteTarget(value);
            // IsDeletable comes first, so Read runs only on children that pass it.
            var found = dictChildNode!.Values.FirstOrDefault(child => kind.IsDeletable(child) && kind.Matches(kind.Read(child), target));
            // The search is over by now, so the removal disturbs no running walk. Delete goes
            // through the owner's DeleteChild, which drops the key and marks the document.
            found?.Delete();
            return found != null;
        }
    }

    /// <summary>
    /// DeleteAllChild runs the test over the children, under the lock, before it deletes the first
    /// one, and returns how many it deleted. The caller's match is given only values of children
    /// that pass IsDeletable.
    /// </summary>
    int DeleteAllChildValue<T>(ChildValueKind<T> kind, Func<T, bool> match) =>
        DeleteAllChild(child => kind.IsDeletable(child) && match(kind.Read(child)));

    /// <summary>
    /// True says only that the key exists; the default is passed on to the kind's Read for a child
    /// that is there. An empty key is logged by TryGetChild and gives false with the default value.
    /// </summary>
    bool TryGetChildValue<T>(ChildValueKind<T> kind, string childKey, T defaultValue, out T value)
    {
        bool found = TryGetChild(childKey, out var child);
        value = found ? kind.Read(child!, defaultValue) : defaultValue;
        return found;
    }

    public bool HasChildValue(string value) => HasChildValue(ChildValueKinds.Text, value);
    public SGNode AddChildValue(string value) => AddChildValue(ChildValueKinds.Text, value);
    public void AddChildValueRange(IEnumerable<string> values) => AddChildValueRange(ChildValueKinds.Text, values);
    public bool DeleteChildValue(string value) => DeleteChildValue(ChildValueKinds.Text, value);
    public int DeleteAllChildValue(Func<string, bool> match) => DeleteAllChildValue(ChildValueKinds.Text, match);
    public bool TryGetChildValue(string childKey, string defaultValue, out string value) => TryGetChildValue(ChildValueKinds.Text, childKey, defaultValue, out value);
    /// <summary>
    /// The type of the out variable picks the overload, so a call with out var is ambiguous and
    /// callers have to name the type.
    /// </summary>
    public bool TryGetChildValue(string childKey, out string value) => TryGetChildValue(ChildValueKinds.Text, childKey, ChildValueKinds.Text.WalkDefault, out value);

    public bool HasChildValue(int value) => HasChildValue(ChildValueKinds.Int, value);
    public SGNode AddChildValue(int value) => AddChildValue(ChildValueKinds.Int, value);
    public void AddChildValueRange(IEnumerable<int> values) => AddChildValueRange(ChildValueKinds.Int, values);
    public bool DeleteChildValue(int value) => DeleteChildValue(ChildValueKinds.Int, value);
    /// <summary>
    /// A lambda such as x =&gt; x &gt; 3 fits several number overloads, so callers have to write
    /// the type of its parameter.
    /// </summary>
    public int DeleteAllChildValue(Func<int, bool> match) => DeleteAllChildValue(ChildValueKinds.Int, match);
    public bool TryGetChildValue(string childKey, int defaultValue, out int value) => TryGetChildValue(ChildValueKinds.Int, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, out int value) => TryGetChildValue(ChildValueKinds.Int, childKey, ChildValueKinds.Int.WalkDefault, out value);

    public bool HasChildValue(float value) => HasChildValue(ChildValueKinds.Float, value);
    public SGNode AddChildValue(float value) => AddChildValue(ChildValueKinds.Float, value);
    public void AddChildValueRange(IEnumerable<float> values) => AddChildValueRange(ChildValueKinds.Float, values);
    public bool DeleteChildValue(float value) => DeleteChildValue(ChildValueKinds.Float, value);
    public int DeleteAllChildValue(Func<float, bool> match) => DeleteAllChildValue(ChildValueKinds.Float, match);
    public bool TryGetChildValue(string childKey, float defaultValue, out float value) => TryGetChildValue(ChildValueKinds.Float, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, out float value) => TryGetChildValue(ChildValueKinds.Float, childKey, ChildValueKinds.Float.WalkDefault, out value);

    public bool HasChildValue(long value) => HasChildValue(ChildValueKinds.Long, value);
    public SGNode AddChildValue(long value) => AddChildValue(ChildValueKinds.Long, value);
    public void AddChildValueRange(IEnumerable<long> values) => AddChildValueRange(ChildValueKinds.Long, values);
    public bool DeleteChildValue(long value) => DeleteChildValue(ChildValueKinds.Long, value);
    public int DeleteAllChildValue(Func<long, bool> match) => DeleteAllChildValue(ChildValueKinds.Long, match);
    public bool TryGetChildValue(string childKey, long defaultValue, out long value) => TryGetChildValue(ChildValueKinds.Long, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, out long value) => TryGetChildValue(ChildValueKinds.Long, childKey, ChildValueKinds.Long.WalkDefault, out value);

    public bool HasChildValue(decimal value) => HasChildValue(ChildValueKinds.Decimal, value);
    public SGNode AddChildValue(decimal value) => AddChildValue(ChildValueKinds.Decimal, value);
    public void AddChildValueRange(IEnumerable<decimal> values) => AddChildValueRange(ChildValueKinds.Decimal, values);
    public bool DeleteChildValue(decimal value) => DeleteChildValue(ChildValueKinds.Decimal, value);
    public int DeleteAllChildValue(Func<decimal, bool> match) => DeleteAllChildValue(ChildValueKinds.Decimal, match);
    public bool TryGetChildValue(string childKey, decimal defaultValue, out decimal value) => TryGetChildValue(ChildValueKinds.Decimal, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, out decimal value) => TryGetChildValue(ChildValueKinds.Decimal, childKey, ChildValueKinds.Decimal.WalkDefault, out value);

    public bool HasChildValue(bool value) => HasChildValue(ChildValueKinds.Bool, value);
    /// <summary>
    /// Stored through the Int kind as 1 or 0. SGNode.GetBool reads an Int node as true when its
    /// number is not 0.
    /// </summary>
    public SGNode AddChildValue(bool value) => AddChildValue(value ? 1 : 0);

    /// <summary>Each element takes the lock on its own, so other threads' changes can fall between two of them.</summary>
    public void AddChildValueRange(IEnumerable<bool> values)
    {
        // This calls the bool overload, so a range and a single add store the same 1 or 0.
        foreach (var value in values)
            AddChildValue(value);
    }

    public bool DeleteChildValue(bool value) => DeleteChildValue(ChildValueKinds.Bool, value);
    public int DeleteAllChildValue(Func<bool, bool> match) => DeleteAllChildValue(ChildValueKinds.Bool, match);
    public bool TryGetChildValue(string childKey, bool defaultValue, out bool value) => TryGetChildValue(ChildValueKinds.Bool, childKey, defaultValue, out value);
    public bool TryGetChildValue(string childKey, out bool value) => TryGetChildValue(ChildValueKinds.Bool, childKey, ChildValueKinds.Bool.WalkDefault, out value);

    /// <summary>
    /// A date, a time and both together all arrive as DateTime, so overloads could not tell them
    /// apart; the suffix of the name picks the kind instead.
    /// </summary>
    public bool HasChildValue_DateTime(DateTime value) => HasChildValue(ChildValueKinds.DateTime, value);
    public SGNode AddChildValue_DateTime(DateTime value) => AddChildValue(ChildValueKinds.DateTime, value);
    public void AddChildValueRange_DateTime(IEnumerable<DateTime> values) => AddChildValueRange(ChildValueKinds.DateTime, values);
    public bool DeleteChildValue_DateTime(DateTime value) => DeleteChildValue(ChildValueKinds.DateTime, value);
    public int DeleteAllChildValue_DateTime(Func<DateTime, bool> match) => DeleteAllChildValue(ChildValueKinds.DateTime, match);
    public bool TryGetChildValue_DateTime(string childKey, DateTime defaultValue, out DateTime value) => TryGetChildValue(ChildValueKinds.DateTime, childKey, defaultValue, out value);
    public bool TryGetChildValue_DateTime(string childKey, out DateTime value) => TryGetChildValue(ChildValueKinds.DateTime, childKey, ChildValueKinds.DateTime.WalkDefault, out value);

    /// <summary>
    /// Read, match and delete with the same suffix that was used to add, since each suffix brings
    /// its own kind with its own rules.
    /// </summary>
    public bool HasChildValue_Date(DateTime value) => HasChildValue(ChildValueKinds.Date, value);
    public SGNode AddChildValue_Date(DateTime value) => AddChildValue(ChildValueKinds.Date, value);
    public void AddChildValueRange_Date(IEnumerable<DateTime> values) => AddChildValueRange(ChildValueKinds.Date, values);
    public bool DeleteChildValue_Date(DateTime value) => DeleteChildValue(ChildValueKinds.Date, value);
    public int DeleteAllChildValue_Date(Func<DateTime, bool> match) => DeleteAllChildValue(ChildValueKinds.Date, match);
    public bool TryGetChildValue_Date(string childKey, DateTime defaultValue, out DateTime value) => TryGetChildValue(ChildValueKinds.Date, childKey, defaultValue, out value);
    public bool TryGetChildValue_Date(string childKey, out DateTime value) => TryGetChildValue(ChildValueKinds.Date, childKey, ChildValueKinds.Date.WalkDefault, out value);

    public bool HasChildValue_Time(DateTime value) => HasChildValue(ChildValueKinds.Time, value);
    public SGNode AddChildValue_Time(DateTime value) => AddChildValue(ChildValueKinds.Time, value);
    public void AddChildValueRange_Time(IEnumerable<DateTime> values) => AddChildValueRange(ChildValueKinds.Time, values);
    public bool DeleteChildValue_Time(DateTime value) => DeleteChildValue(ChildValueKinds.Time, value);
    public int DeleteAllChildValue_Time(Func<DateTime, bool> match) => DeleteAllChildValue(ChildValueKinds.Time, match);
    public bool TryGetChildValue_Time(string childKey, DateTime defaultValue, out DateTime value) => TryGetChildValue(ChildValueKinds.Time, childKey, defaultValue, out value);
    public bool TryGetChildValue_Time(string childKey, out DateTime value) => TryGetChildValue(ChildValueKinds.Time, childKey, ChildValueKinds.Time.WalkDefault, out value);
}
