namespace Engine;

/// <summary>How a root canvas turns the screen's pixels into its own units.</summary>
public enum CanvasScaling
{
    /// <summary>One unit is one point of the display.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution scales with the screen's width, height or a blend of the two (<see cref="Canvas.Match"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>The reference resolution scales to fit wholly inside the screen, growing the canvas on the longer side.</summary>
    Expand,
}
