namespace Quorvel;

/// <summary>The play scene's layers. Taps on cars see every layer but 1 and 2; the ground fit sees all but 2.</summary>
public static class Layers
{
    public const int Ground = 0;
    public const int Effects = 1;
    public const int IgnoreRaycast = 2;
    public const int Cars = 8;
    public const int Lots = 9;

    /// <summary>What a car's blocking rays look for: other cars.</summary>
    public const int CarObstacles = 1 << Cars;
}
