/*
 * Groups window templates by animator or tween, canvas and overlay kind, in one asset that is
 * found on first use and kept in a static field.
 */
using Engine;

namespace Ombrix.WindowSystem;

/// <summary>Ready-made window templates to start new windows from; no run reads it.</summary>
public sealed class LibraryWindowTemplate : DataAsset
{
    static LibraryWindowTemplate? m_instance;

    public SceneObject? windowAnimator_Canvas_Overlay_Portrait;
    public SceneObject? windowAnimator_Canvas_Overlay_Landscape;
    public SceneObject? windowAnimator_Overlay;
    public SceneObject? windowAnimator_NonOverlay;
    public SceneObject? windowTween_Canvas_Overlay_Portrait;
    public SceneObject? windowTween_Canvas_Overlay_Landscape;
    public SceneObject? windowTween_Overlay;
    public SceneObject? windowTween_NonOverlay;

    /// <summary>
    /// Takes the first asset found; without one it returns null and searches again at the next
    /// read.
    /// </summary>
    public static LibraryWindowTemplate? Instance => m_instance ??= Assets.LoadAll<LibraryWindowTemplate>("Ombrix").FirstOrDefault();
}
