namespace Engine;

/// <summary>Where a canvas lives: over the screen, on a plane in front of a camera, or in the world.</summary>
public enum CanvasMode
{
    ScreenOverlay,
    ScreenCamera,
    World,
}
