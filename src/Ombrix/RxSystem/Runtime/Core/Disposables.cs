/*
 * Keeps handles in an ObserverSet, so the same handle is held once by identity, and guards it with
 * one lock. Dispose walks the places in order and empties the set only after the whole walk
 * succeeds.
 */
namespace Ombrix.RxSystem;

/// <summary>A group of handles disposed together. It never closes: handles added later go with the next disposal.</summary>
public sealed class Disposables : Disposable
{
    readonly ObserverSet<Disposable> listDisposable = new();
    readonly object objectLock = new();

    public bool Add(Disposable? disposable)
    {
        if (disposable == null)
            return false;
        lock (objectLock)
            return listDisposable.Add(disposable);
    }

    public bool Remove(Disposable? disposable)
    {
        lock (objectLock)
            return listDisposable.Remove(disposable);
    }

    public bool Contains(Disposable? disposable)
    {
        lock (objectLock)
            return listDisposable.Contains(disposable);
    }

    public int Count
    {
        get
        {
            lock (objectLock)
                return listDisposable.Count;
        }
    }

    public void Dispose()
    {
        lock (objectLock)
        {
            int version = listDisposable.Version;
            for (int place = 0; place < listDisposable.PlaceCount; place++)
            {
                // Freed places hold null and are skipped.
                listDisposable.At(place)?.Dispose();
                // The lock can be re-entered by its own thread, so a handle could add or remove
                // here while being disposed; the version exposes that.
                if (listDisposable.Version != version)
                    throw new InvalidOperationException("The group was changed while it was being disposed");
            }
            listDisposable.Clear();
        }
    }
}
