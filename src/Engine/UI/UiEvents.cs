namespace Engine;

/// <summary>Sends pointer events to the UI element under the pointer.</summary>
static class UiEvents
{
    public static void Dispatch(PointerEvent e)
    {
    }
}
