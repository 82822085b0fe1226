namespace Engine;

/// <summary>Where text sits in its rectangle: rows from the top, columns from the left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
