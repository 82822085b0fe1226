using Engine;

namespace Ombrix.UI;

/// <summary>Fires one announcement of a window or a view: the bound listeners, the one-shot callback, the pending wait token.</summary>
static class TransitionEvents
{
    /// <summary>
    /// The one-shot slot is read after the listeners ran, so a callback stored by a listener is heard now; the slot
    /// and the token are cleared last, so one stored by the callback itself or by the token's waiters is dropped.
    /// </summary>
    public static void Fire<T>(EventList<T> listeners, ref Action<T>? once, ref WaitToken? token, T data)
    {
        try
        {
            listeners.Invoke(data);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        if (once is { } callback)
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
