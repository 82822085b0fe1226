/*
 * Wraps callbacks in observers that can end their own subscription. The self-ending forms share a
 * Record with their callback: its handle is filled when Subscribe returns and read when an
 * emission arrives. The object-bound callback forms go through Bound, which refuses an object that
 * is not alive and ties the handle to the object's destruction, while the callback tests the
 * object again at emission. The WaitEmit forms settle a token in place of calling a callback.
 */
using Engine;
using Ombrix.RxSystem;

/// <summary>
/// The ways to subscribe a callback: plain, once, bound to a scene object (ending when the object is destroyed),
/// both, and as a wait token finished by the next emission.
/// </summary>
public static class SubscribeExtension
{
    const string nullObjectMessage = "Cannot subscribe with object null!";

    public static Disposable? Subscribe(this Observable observable, Action onEmit) => observable.Subscribe(new ObserverAction(onEmit));

    public static Disposable? Subscribe<T>(this Observable<T> observable, Action<T> onEmit) => observable.Subscribe(new ObserverAction<T>(onEmit));

    public static Disposable? SubscribeOnce(this Observable observable, Action onEmit)
    {
        // The callback needs a handle that exists only after Subscribe has returned, so both sides
        // share this record.
        var record = new Record();
        return record.Handle = observable.Subscribe(new ObserverAction(() =>
        {
            // The subscription ends before onEmit runs, so it is already given up if the callback
            // throws or causes another emission.
            record.Handle?.Dispose();
            onEmit();
        }));
    }

    public static Disposable? SubscribeOnce<T>(this Observable<T> observable, Action<T> onEmit)
    {
        var record = new Record();
        return record.Handle = observable.Subscribe(new ObserverAction<T>(value =>
        {
            record.Handle?.Dispose();
            onEmit(value);
        }));
    }

    public static Disposable? SubscribeUntilDestroy(this Observable observable, Action onEmit, SceneObject? sceneObject) =>
        Bound(sceneObject, record => observable.Subscribe(new ObserverAction(() =>
        {
            // Covers an emission that arrives when the object is gone but the handle is still
            // subscribed: the call is dropped and StillBound ends the subscription.
            if (record.StillBound(sceneObject))
                onEmit();
        })));

    public static Disposable? SubscribeUntilDestroy<T>(this Observable<T> source, Action<T> onEmit, SceneObject? sceneObject) =>
        Bound(sceneObject, record => source.Subscribe(new ObserverAction<T>(value =>
        {
            if (record.StillBound(sceneObject))
                onEmit(value);
        })));

    public static Disposable? SubscribeOnceUntilDestroy(this Observable observable, Action onEmit, SceneObject? sceneObject) =>
        Bound(sceneObject, record => observable.Subscribe(new ObserverAction(() =>
        {
            // The object is tested before the once-only dispose, since StillBound disposes the
            // handle itself when the object is gone.
            if (!record.StillBound(sceneObject))
                return;
            record.Handle?.Dispose();
            onEmit();
        })));

    public static Disposable? SubscribeOnceUntilDestroy<T>(this Observable<T> source, Action<T> onEmit, SceneObject? sceneObject) =>
        Bound(sceneObject, record => source.Subscribe(new ObserverAction<T>(value =>
        {
            if (!record.StillBound(sceneObject))
                return;
            record.Handle?.Dispose();
            onEmit(value);
        })));

    public static WaitToken WaitEmit(this Observable observable)
    {
        var token = new WaitToken();
        var record = new Record();
        // The observer drops its subscription before it finishes the token, so code that the token
        // resumes finds the subscription ended.
        record.Handle = observable.Subscribe(new ObserverAction(() =>
        {
            record.Handle?.Dispose();
            token.SetResult();
        }));
        return token;
    }

    public static WaitToken<T> WaitEmit<T>(this Observable<T> source)
    {
        var token = new WaitToken<T>();
        var record = new Record();
        record.Handle = source.Subscribe(new ObserverAction<T>(value =>
        {
            record.Handle?.Dispose();
            token.SetResult(value);
        }));
        return token;
    }

    /// <summary>
    /// Does not go through Bound: the object is tested when the next emission arrives, which
    /// finishes the token if the object lives and cancels it if not.
    /// </summary>
    public static WaitToken WaitEmitUntilDestroy(this Observable observable, SceneObject? sceneObject)
    {
        var token = new WaitToken();
        var record = new Record();
        record.Handle = observable.Subscribe(new ObserverAction(() =>
        {
            record.Handle?.Dispose();
            if (SceneObject.IsAlive(sceneObject))
                token.SetResult();
            else
                token.Cancel();
        }));
        return token;
    }

    public static WaitToken<T> WaitEmitUntilDestroy<T>(this Observable<T> source, SceneObject? sceneObject)
    {
        var token = new WaitToken<T>();
        var record = new Record();
        record.Handle = source.Subscribe(new ObserverAction<T>(value =>
        {
            record.Handle?.Dispose();
            if (SceneObject.IsAlive(sceneObject))
                token.SetResult(value);
            else
                token.Cancel();
        }));
        return token;
    }

    /// <summary>
    /// Returns null without calling subscribe if the object is not alive. Otherwise the record is
    /// made first and handed in, so that the callback closes over the same record that then
    /// receives the handle.
    /// </summary>
    static Disposable? Bound(SceneObject? sceneObject, Func<Record, Disposable?> subscribe)
    {
        if (!SceneObject.IsAlive(sceneObject))
        {
            Log.Error(nullObjectMessage);
            return null;
        }
        var record = new Record();
        record.Handle = subscribe(record);
        // Subscribe may give no handle; then there is nothing to tie to the object, and the caller
        // gets null.
        if (record.Handle != null)
            OmbrixRx.DisposeWhenObjectDestroyed(record.Handle, sceneObject);
        return record.Handle;
    }

    /// <summary>What one subscription shares with its callback: the handle the subject gave back.</summary>
    sealed class Record
    {
        public Disposable? Handle;

        /// <summary>True while the object lives; once it is gone, the subscription ends itself.</summary>
        public bool StillBound(SceneObject? sceneObject)
        {
            if (SceneObject.IsAlive(sceneObject))
                return true;
            // The destroy-time disposal is withdrawn first, because the handle is disposed right
            // here.
            OmbrixRx.CancelDisposeWhenObjectDestroyed(Handle);
            Handle?.Dispose();
            return false;
        }
    }
}
