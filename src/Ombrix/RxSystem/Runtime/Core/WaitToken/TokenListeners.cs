using Engine;

/// <summary>
/// Whom a token tells when it finishes: its callbacks, run on the main thread in registration order; the task that
/// awaiting completes; and the tokens linked to it, served in link order. Each part is made on first use and is
/// guarded by the token's lock; once the token has finished none of them changes any more.
/// </summary>
struct TokenListeners<TToken> where TToken : class
{
    List<Action<TToken>>? listOnFinish;
    TaskCompletionSource<TToken>? waitTask;
    List<TToken>? listChild;

    /// <summary>Appends a callback; the caller holds the lock and has seen the token unfinished.</summary>
    public void AddCallback(Action<TToken> action) => (listOnFinish ??= []).Add(action);

    /// <summary>Links a token once; the caller holds the lock and has seen the token unfinished.</summary>
    public void Link(TToken other)
    {
        listChild ??= [];
        if (!listChild.Contains(other))
            listChild.Add(other);
    }

    /// <summary>The task that completes with the token; the caller holds the lock.</summary>
    public Task<TToken> WaitTask(TToken token, bool finished)
    {
        if (waitTask == null)
        {
            waitTask = new TaskCompletionSource<TToken>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (finished)
                waitTask.TrySetResult(token);
        }
        return waitTask.Task;
    }

    /// <summary>Runs the callbacks and completes the task, outside the lock, after the token has finished.</summary>
    public readonly void Finish(TToken token, object gate)
    {
        InvokeCallbacks(token);
        CompleteTask(token, gate);
    }

    public readonly void InvokeCallbacks(TToken token) => InvokeInMainThread(token, listOnFinish);

    public readonly void CompleteTask(TToken token, object gate)
    {
        TaskCompletionSource<TToken>? task;
        lock (gate)
            task = waitTask;
        task?.TrySetResult(token);
    }

    /// <summary>Serves each linked token in turn; the list is read under the lock, since an unfinished token may still gain links.</summary>
    public readonly void Serve(object gate, Action<TToken> forward)
    {
        for (int i = 0; ; i++)
        {
            TToken child;
            lock (gate)
            {
                if (listChild == null || i >= listChild.Count)
                    return;
                child = listChild[i];
            }
            forward(child);
        }
    }

    static void InvokeInMainThread(TToken token, List<Action<TToken>>? list)
    {
        if (list == null)
            return;
        if (OmbrixRx.IsMainThread)
            InvokeAll(token, list);
        else
            OmbrixRx.RunAction(() => InvokeAll(token, list));
    }

    static void InvokeAll(TToken token, List<Action<TToken>> list)
    {
        foreach (var action in list)
            TryInvokeAction(token, action);
    }

    public static void InvokeActionInMainThread(TToken token, Action<TToken> onFinish)
    {
        if (OmbrixRx.IsMainThread)
            TryInvokeAction(token, onFinish);
        else
            OmbrixRx.RunAction(() => TryInvokeAction(token, onFinish));
    }

    static void TryInvokeAction(TToken token, Action<TToken> action)
    {
        try
        {
            action(token);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
