namespace Levels;

/// <summary>A stretch of levels sharing a range of jam sizes, colours and hasty win rates.</summary>
public sealed record Band(int First, int Last, int FewestCars, int MostCars, int FewestColours, int MostColours, double Low, double High)
{
    public static readonly Band[] All =
    [
        new(1, 5, 3, 14, 2, 4, 0.95, 1.0),
        new(6, 20, 12, 30, 4, 6, 0.60, 0.90),
        new(21, 60, 25, 50, 5, 8, 0.35, 0.65),
        new(61, 100, 40, 62, 7, 8, 0.15, 0.40),
    ];

    public static Band Of(int level) => All.First(b => level >= b.First && level <= b.Last);
}
