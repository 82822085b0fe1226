using System.Numerics;

namespace Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>A pointer press, move or release at a point of the game screen, in pixels from its bottom-left corner.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, int PointerId = 0);
