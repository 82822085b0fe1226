using Engine;

namespace Ombrix.Utilities;

/// <summary>Tells world input apart from taps on the screens above it.</summary>
public static class PointerOverUIChecker
{
    /// <summary>Whether any UI lies under the pointer, the touch or the mouse alike.</summary>
    public static bool IsOverUI() => UiEvents.IsPointerOverUi(Input.PointerPosition);
}
