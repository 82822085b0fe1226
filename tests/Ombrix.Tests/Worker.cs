using System.Runtime.ExceptionServices;

namespace Ombrix.Tests;

/// <summary>Runs a body on a thread of its own and waits for it; a task could be inlined onto the waiting thread.</summary>
static class Worker
{
    public static void Run(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    public static T Run<T>(Func<T> body)
    {
        T result = default!;
        Run(() => { result = body(); });
        return result;
    }
}
