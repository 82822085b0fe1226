/*
 * Groups view templates by animator or tween, canvas and overlay kind, in one asset that is found
 * on first use and kept in a static field.
 */
using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Ready-made view templates to start new views from; no run reads it.</summary>
public sealed class LibraryViewTemplate : DataAsset
{
    static LibraryViewTemplate? m_instance;

    public SceneObject? m_viewAnimator_Canvas_Overlay_Portrait;
    public SceneObject? m_viewAnimator_Canvas_Overlay_Landscape;
    public SceneObject? m_viewAnimator_Overlay;
    public SceneObject? m_viewAnimator_NonOverlay;
    public SceneObject? m_viewTween_Canvas_Overlay_Portrait;
    public SceneObject? m_viewTween_Canvas_Overlay_Landscape;
    public SceneObject? m_viewTween_Overlay;
    public SceneObject? m_viewTween_NonOverlay;

    /// <summary>
    /// FirstOrDefault gives null when no asset is found; null is not kept, so the next read
    /// searches again.
    /// </summary>
    public static LibraryViewTemplate? Instance => m_instance ??= Assets.LoadAll<LibraryViewTemplate>("Ombrix").FirstOrDefault();
}
