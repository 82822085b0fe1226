namespace Engine;

/// <summary>
/// Short pieces of work handed to the thread pool whose results the main thread takes up in a later frame, such
/// as fetching remote values. A window never waits for them. The headless host, whose clock moves only when asked,
/// lets them end before each frame, so that a result arrives at the same frame of game time however busy the
/// machine is.
/// </summary>
public static class Workers
{
    static readonly object gate = new();
    static readonly List<Task> running = [];

    /// <summary>Runs <paramref name="work"/> on the thread pool and keeps track of it.</summary>
    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Keeps track of a started task, typically the continuation that hands a result to the main thread.</summary>
    public static T Track<T>(T task) where T : Task
    {
        lock (gate)
        {
            running.RemoveAll(static t => t.IsCompleted);
            running.Add(task);
        }
        return task;
    }

    /// <summary>Waits until every tracked task has ended, for at most <paramref name="patience"/>; true when none is left running.</summary>
    public static bool WaitAll(TimeSpan patience)
    {
        Task[] tasks;
        lock (gate)
        {
            running.RemoveAll(static t => t.IsCompleted);
            if (running.Count == 0)
                return true;
            tasks = running.ToArray();
        }
        // A faulted task has ended too: its fault is the business of whoever awaits it.
        return Task.WhenAll(tasks).ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait(patience);
    }
}
