namespace Ombrix.UI;

/// <summary>Which level of stars a count reaches, when each level holds a fixed number of stars.</summary>
static class StarLevels
{
    public static int LevelOf(int stars, int perLevel) => Math.Max(0, (stars - 1) / perLevel);
}
