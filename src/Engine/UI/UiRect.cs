using System.Numerics;

namespace Engine;

/// <summary>A rectangle of the UI laid out inside its parent's rectangle by anchors, pivot, size and offset.</summary>
public class UiRect : Transform
{
    internal UiRect(SceneObject owner) : base(owner)
    {
    }

    /// <summary>The offset of the pivot from the anchors, in the canvas's units.</summary>
    public Vector2 AnchoredPosition { get; set; }
}
