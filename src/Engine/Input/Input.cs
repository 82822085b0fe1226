using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer, keyboard and text input. Hosts queue events; the frame dispatches them in order, so a press and a
/// release that arrive within one frame still make a click.
/// </summary>
public static class Input
{
    static readonly Queue<object> queued = new();
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressedThisFrame = [];
    static readonly object gate = new();

    public static Vector2 PointerPosition { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerPressedThisFrame { get; private set; }
    public static bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Raised for each pointer event as it is dispatched, after the UI has seen it.</summary>
    public static event Action<PointerEvent>? Pointer;

    /// <summary>Text typed since the last frame, for text inputs.</summary>
    public static event Action<string>? TextTyped;

    /// <summary>While set, pointer events go nowhere (a full-screen advert, for instance).</summary>
    public static bool Blocked { get; set; }

    /// <summary>The device's acceleration in units of gravity; a machine without a sensor reports gravity straight down.</summary>
    public static Vector3 Acceleration => Application.Platform.Acceleration;

    public static bool KeyPressed(Key key) => pressedThisFrame.Contains(key);

    public static void QueuePointer(PointerEvent e)
    {
        lock (gate)
            queued.Enqueue(e);
    }

    public static void QueueKey(Key key, bool down)
    {
        lock (gate)
            queued.Enqueue((key, down));
    }

    public static void QueueText(string text)
    {
        lock (gate)
            queued.Enqueue(text);
    }

    internal static void DispatchQueued()
    {
        while (true)
        {
            object next;
            lock (gate)
            {
                if (queued.Count == 0)
                    return;
                next = queued.Dequeue();
            }
            switch (next)
            {
                case PointerEvent p:
                    DispatchPointer(p);
                    break;
                case ValueTuple<Key, bool>(var key, var down):
                    if (down && held.Add(key))
                        pressedThisFrame.Add(key);
                    else if (!down)
                        held.Remove(key);
                    break;
                case string text:
                    TextTyped?.Invoke(text);
                    break;
            }
        }
    }

    static void DispatchPointer(PointerEvent e)
    {
        if (Blocked)
            return;
        PointerPosition = e.Position;
        if (e.Phase == PointerPhase.Down)
        {
            PointerHeld = true;
            PointerPressedThisFrame = true;
        }
        else if (e.Phase == PointerPhase.Up)
        {
            PointerHeld = false;
            PointerReleasedThisFrame = true;
        }
        UiEvents.Dispatch(e);
        try
        {
            Pointer?.Invoke(e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    internal static void EndFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        pressedThisFrame.Clear();
    }
}
