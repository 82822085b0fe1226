namespace Engine;

/// <summary>How a tween plays its rounds after the first: from the start again, or back and forth.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
