using Engine;

namespace Ombrix.RxSystem;

/// <summary>
/// The work shared by <see cref="Subject"/> and <see cref="Subject{T}"/>. Every operation holds the subject's own
/// reentrant lock. Whatever is asked of the subject while it notifies its observers waits in a queue and is carried
/// out, in call order, once every observer has been notified.
/// </summary>
public abstract class SubjectBase<TObserver, TValue> : Disposable where TObserver : class
{
    const string disposedErrorMessage = "Cannot Emit because disposed";
    const string observerTwiceMessage = "Cannot add an observer twice";

    readonly object gate = new();
    readonly ObserverSet<TObserver> listObserver = new();
    readonly Queue<Action> actionWhileEmittingQueue = new();
    bool isDisposed;
    bool isEmitting;
    bool handingActionWhileEmittingQueue;

    /// <summary>Notify observers on the main thread only; read by every emission, so it may change at any time.</summary>
    public bool onlyEmitOnMainThread;

    private protected SubjectBase(bool onlyEmitOnMainThread) => this.onlyEmitOnMainThread = onlyEmitOnMainThread;

    private protected abstract void Notify(TObserver observer, TValue value);

    private protected void EmitValue(TValue value)
    {
        lock (gate)
        {
            if (isDisposed)
            {
                Log.Error(disposedErrorMessage);
                return;
            }
            if (isEmitting)
                DeferEmit(value);
            else if (onlyEmitOnMainThread && !OmbrixRx.IsMainThread)
                PostDelivery(value);
            else
                InternalEmit(value);
        }
    }

    // The closures live in methods of their own, so that an emission delivered at once allocates nothing.
    void DeferEmit(TValue value) => actionWhileEmittingQueue.Enqueue(() => EmitValue(value));

    void PostDelivery(TValue value) => OmbrixRx.RunAction(() => Deliver(value));

    void Deliver(TValue value)
    {
        lock (gate)
        {
            if (!isDisposed)
                InternalEmit(value);
        }
    }

    /// <summary>One sweep of notifications, then the drain of what the sweep deferred. Called with the lock held.</summary>
    protected void InternalEmit(TValue value)
    {
        isEmitting = true;
        for (int place = 0; place < listObserver.PlaceCount; place++)
        {
            var observer = listObserver.At(place);
            if (observer == null)
                continue;
            try
            {
                Notify(observer, value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        bool insideDrain = handingActionWhileEmittingQueue;
        isEmitting = false;
        if (!insideDrain)
            Drain();
    }

    void Drain()
    {
        handingActionWhileEmittingQueue = true;
        while (actionWhileEmittingQueue.TryDequeue(out var deferred))
        {
            try
            {
                deferred();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        handingActionWhileEmittingQueue = false;
    }

    private protected Disposable? SubscribeObserver(TObserver observer)
    {
        lock (gate)
        {
            if (isDisposed)
            {
                Log.Error(disposedErrorMessage);
                return null;
            }
            if (isEmitting)
                actionWhileEmittingQueue.Enqueue(() => SubscribeObserver(observer));
            else if (!listObserver.Add(observer))
            {
                Log.Error(observerTwiceMessage);
                return null;
            }
            return new DisposableAction(() => UnSubscribe(observer));
        }
    }

    public void UnSubscribe(TObserver? observer)
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            if (isEmitting)
                actionWhileEmittingQueue.Enqueue(() => UnSubscribe(observer));
            else
                listObserver.Remove(observer);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (isEmitting)
            {
                actionWhileEmittingQueue.Enqueue(Dispose);
                return;
            }
            listObserver.Clear();
            isDisposed = true;
        }
    }
}
