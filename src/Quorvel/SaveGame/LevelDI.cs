/*
 * Reads and writes the level and its play count through the default save, so no copy is held here.
 * IncreaseLevel and SetLevel also reset the play count, which the plain CurrentLevel setter does
 * not.
 */
using Ombrix.SaveGameSystem;

namespace Quorvel;

/// <summary>The level to play (0-based) and its play count in the save tree.</summary>
public static class LevelDI
{
    public const string FIELD_KEY = "level";
    public const string CURRENT_LEVEL_KEY = "current_level";
    public const string CURRENT_LEVEL_PLAY_COUNT_KEY = "current_level_play_count";
    public const int DEFAULT_LEVEL = 0;
    public const int DEFAULT_LEVEL_PLAY_COUNT = 0;

    public static SGNode GameLevel => SaveGame.Default[FIELD_KEY]!;

    public static int CurrentLevel
    {
        get => GameLevel[CURRENT_LEVEL_KEY]!.GetInt(DEFAULT_LEVEL);
        set => GameLevel[CURRENT_LEVEL_KEY]!.IntValue = value;
    }

    public static int CurrentLevelPlayCount
    {
        get => GameLevel[CURRENT_LEVEL_PLAY_COUNT_KEY]!.GetInt(DEFAULT_LEVEL_PLAY_COUNT);
        set => GameLevel[CURRENT_LEVEL_PLAY_COUNT_KEY]!.IntValue = value;
    }

    public static void IncreaseLevel()
    {
        CurrentLevel += 1;
        CurrentLevelPlayCount = 0;
    }

    public static void SetLevel(int level)
    {
        // Negative levels are ignored, and setting the current level again keeps its play count.
        if (level < 0 || level == CurrentLevel)
            return;
        CurrentLevel = level;
        CurrentLevelPlayCount = 0;
    }

    public static int IncreaseLevelPlayCount()
    {
        CurrentLevelPlayCount += 1;
        return CurrentLevelPlayCount;
    }

    /// <summary>The level-table row of the current level; past the table's end the rows repeat from the third on.</summary>
    public static LevelRow CurrentLevelRow()
    {
        int rows = LevelTable.Rows?.Count ?? 0;
        int level = CurrentLevel;
        // With 10 rows, levels 0 to 9 map to themselves; level 10 gives (8 % 8) + 2 = 2, level 17
        // gives 9, and level 18 is back at 2. Rows 0 and 1 are thus played once only.
        int index = level < rows ? level : ((level - 2) % (rows - 2)) + 2;
        return LevelTable.GetRowByIndex(index);
    }
}
