/*
 * Sizes a car; LevelData maps the three values to 4, 6 and 10 nominal seats.
 */
namespace Quorvel;

public enum CarType
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
