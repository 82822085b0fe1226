namespace Levels;

/// <summary>A car's size class, named as in the level files.</summary>
public enum CarSize
{
    Small,
    Medium,
    Large,
}
