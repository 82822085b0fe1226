/*
 * Bridges a task to a polled routine: KeepWaiting is true until the task completes, then logs a
 * cancellation or stores the fault for reading through Exception.
 */
using Engine;

/// <summary>Lets a routine wait until a task has ended; a fault is kept, a cancellation is logged.</summary>
public sealed class WaitForTaskEnd : CustomWait
{
    readonly Task m_task;
    Exception? exception;

    public WaitForTaskEnd(Action actionToExecuteInAnotherThread) => m_task = Workers.Run(actionToExecuteInAnotherThread);

    public WaitForTaskEnd(Task task, bool startTask = false)
    {
        m_task = task;
        // Start throws on a task that has already been started.
        if (startTask)
            task.Start();
    }

    public Task task => m_task;
    public Exception? Exception => exception;

    public override bool KeepWaiting
    {
        get
        {
            if (!m_task.IsCompleted)
                return true;
            // A fault with one inner exception is stored unwrapped; one with several is kept as
            // the AggregateException.
            if (m_task.IsCanceled)
                Log.Error("Task Canceled");
            else if (m_task.IsFaulted)
                exception = m_task.Exception?.InnerExceptions.Count == 1 ? m_task.Exception.InnerException : m_task.Exception;
            return false;
        }
    }
}
