namespace Soak;

/// <summary>What a stretch of play came to: the game time it ran, the levels it loaded and, when a rule broke, the report.</summary>
public readonly record struct SoakResult(double GameSeconds, int Levels, string? Failure)
{
    public bool Passed => Failure == null;
}
