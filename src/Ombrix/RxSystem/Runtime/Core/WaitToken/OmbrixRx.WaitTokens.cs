using System.Collections;
using Engine;

/// <summary>The runtime's operations that answer with a wait token.</summary>
public sealed partial class OmbrixRx
{
    /// <summary>Runs <paramref name="func"/> on the main thread; the token carries its value or its exception.</summary>
    public static WaitToken<T> RunFunc<T>(Func<T> func)
    {
        if (IsMainThread)
            return RunFuncNow(func);
        var token = new WaitToken<T>();
        RunAction(() => RunInto(func, token));
        return token;
    }

    public static WaitToken<T> RunFuncDelay<T>(Func<T> func, float delay, bool ignoreTimeScale)
    {
        if (delay <= 0 && IsMainThread)
            return RunFuncNow(func);
        var token = new WaitToken<T>();
        RunActionDelay(() => RunInto(func, token), delay, ignoreTimeScale);
        return token;
    }

    /// <summary>Starts a routine on the runtime's object from any thread; the token finishes once it has started.</summary>
    public static WaitToken<Routine> RunCoroutineAsync(IEnumerator routine)
    {
        if (IsMainThread)
            return WaitToken<Routine>.CreateHasResulted(Instance!.StartRoutine(routine));
        var token = new WaitToken<Routine>();
        RunAction(() => token.SetResult(Instance!.StartRoutine(routine)));
        return token;
    }

    static WaitToken<T> RunFuncNow<T>(Func<T> func)
    {
        try
        {
            return WaitToken<T>.CreateHasResulted(func());
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return WaitToken<T>.CreateFaulted(e);
        }
    }

    static void RunInto<T>(Func<T> func, WaitToken<T> token)
    {
        try
        {
            token.SetResult(func());
        }
        catch (Exception e)
        {
            Log.Exception(e);
            token.SetFault(e);
        }
    }
}
