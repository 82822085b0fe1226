namespace Engine;

/// <summary>A visible element of the UI: it draws into its rectangle and may take pointer hits.</summary>
public abstract class Graphic : SceneComponent
{
    public Color Color = Color.White;

    /// <summary>Whether a pointer over this graphic hits it (and so its object and those above).</summary>
    public bool RaycastTarget = true;

    /// <summary>A colour multiplied in by a control that owns this graphic, such as a disabled button's.</summary>
    internal Color Tint = Color.White;

    public UiRect Rect => Object.Rect;

    /// <summary>Adds this graphic's quads and glyphs, in its rectangle's local space.</summary>
    internal abstract void Draw(UiPainter painter);
}
