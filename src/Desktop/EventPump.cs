/*
 * Drains SDL's event queue, which the host does before each frame, and sorts each event in one
 * switch. Pointer, key and text events go straight to the engine's static input queue and focus
 * changes to its loop. Quit and minimise are kept as state that the host reads once the pump
 * returns, while resizes and changes of the minimised state are also raised as events during the
 * pump. The viewport is asked for anew at each pointer event, so a resize handled earlier in the
 * same pump already applies to the pointers after it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Turns the window's events into the engine's: mouse and touch become the pointer in game-screen pixels,
/// keys and text go to the input queue, minimising pauses and focus is only focus.
/// </summary>
sealed unsafe class EventPump(GameWindow window, Func<PixelRect> viewport)
{
    const int MouseId = 0;

    /// <summary>Touch ids start above the mouse's so the two never mix.</summary>
    const int FirstFingerId = 1;

    public bool QuitRequested { get; private set; }

    /// <summary>What asked the game to quit, for the log.</summary>
    public string QuitReason { get; private set; } = "";
    public bool Minimised { get; private set; }
    public event Action<bool>? MinimisedChanged;
    public event Action? Resized;

    /// <summary>Handles everything queued; while minimised, waits up to <paramref name="waitMilliseconds"/> for something.</summary>
    public void Pump(int waitMilliseconds = 0)
    {
        SDL_Event e;
        if (waitMilliseconds > 0)
        {
            // The wait takes its event off the queue, so it must be handled here; the loop below
            // would not see it again. On a timeout there is nothing to drain.
            if (!SDL_WaitEventTimeout(&e, waitMilliseconds))
                return;
            Handle(e);
        }
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    public void RequestQuit(string reason)
    {
        // Nothing here clears the flag, so a quit once asked for stands; a later request only
        // replaces the reason.
        QuitRequested = true;
        QuitReason = reason;
    }

    void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                RequestQuit("the system asked the game to quit");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                RequestQuit("the window was closed");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            // A minimised window can come back maximised, so both events end the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Loop.Focus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Loop.Focus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Resized?.Invoke();
                break;
            // SDL also reports touches as mouse events under a special mouse id. They are skipped
            // here and in the motion case, or one touch would arrive as two pointers.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == SDL_BUTTON_LEFT && e.button.which != SDL_TOUCH_MOUSEID:
                QueueMouse(e.button.down ? PointerPhase.Down : PointerPhase.Up, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                QueueMouse(PointerPhase.Move, e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                QueueFinger(PointerPhase.Down, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                QueueFinger(PointerPhase.Move, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            // A cancelled touch ends as a lifted one, so no pointer stays down.
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                QueueFinger(PointerPhase.Up, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                var key = Keys.From(e.key.key);
                if (key != Key.None)
                    Input.QueueKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    Input.QueueText(text);
                break;
        }
    }

    void SetMinimised(bool minimised)
    {
        // Maximising a window that was not minimised also lands here, and must not raise a change.
        if (Minimised == minimised)
            return;
        Minimised = minimised;
        MinimisedChanged?.Invoke(minimised);
    }

    void QueueMouse(PointerPhase phase, float x, float y)
    {
        // Mouse positions are in window coordinates: at 2 pixels per point, (100, 50) becomes
        // pixel (200, 100).
        var pixel = new Vector2(x, y) * window.PixelsPerPoint;
        Input.QueuePointer(new PointerEvent(phase, viewport().ToScreen(pixel), MouseId));
    }

    /// <summary>Touch positions come as fractions of the window.</summary>
    void QueueFinger(PointerPhase phase, in SDL_TouchFingerEvent finger)
    {
        var (width, height) = window.PixelSize;
        var pixel = new Vector2(finger.x * width, finger.y * height);
        // The remainder is at most int.MaxValue - 1, so adding 1 cannot overflow: finger 0 gets id
        // 1, and the highest id is int.MaxValue.
        int id = FirstFingerId + (int)((ulong)finger.fingerID % int.MaxValue);
        Input.QueuePointer(new PointerEvent(phase, viewport().ToScreen(pixel), id));
    }
}
