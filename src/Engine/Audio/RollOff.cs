namespace Engine;

/// <summary>How a spatial sound fades between its minimum and maximum distance.</summary>
public enum RollOff
{
    /// <summary>Falls as minimum distance over distance, like a real point source, and holds beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Falls in a straight line from full at the minimum distance to silence at the maximum.</summary>
    Linear,
}
