namespace Engine;

/// <summary>A rectangle of the UI laid out inside its parent's rectangle by anchors, pivot, size and offset.</summary>
public class UiRect : Transform
{
    internal UiRect(SceneObject owner) : base(owner)
    {
    }
}
