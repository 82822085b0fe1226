using Engine;

namespace Ombrix.UI;

/// <summary>Fires one announcement of a window or a view: the bound listeners, the one-shot callback, the pending wait token.</summary>
static class TransitionEvents
{
    /// <summary>
    /// The slot and the token are cleared last, so a one-shot callback stored by the callback itself or by the
    /// token's waiters is dropped. A callback stored by a listener is heard now when
    /// <paramref name="heardWhenSetByListeners"/> (views), and dropped with the others otherwise (windows).
    /// </summary>
    public static void Fire<T>(EventList<T> listeners, ref Action<T>? once, ref WaitToken? token, T data, bool heardWhenSetByListeners)
    {
        var setBefore = once;
        try
        {
            listeners.Invoke(data);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        var callback = heardWhenSetByListeners ? once : setBefore;
        if (callback != null)
        {
            try
            {
                callback(data);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        token?.SetResult();
        once = null;
        token = null;
    }
}
