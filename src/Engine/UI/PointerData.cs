using System.Numerics;

namespace Engine;

/// <summary>One pointer's press as the UI follows it, from the press to the release; positions in screen pixels.</summary>
public sealed class PointerData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool Dragging { get; internal set; }

    internal SceneObject? ClickTarget;
    internal SceneObject? DragTarget;
}
