namespace Art;

/// <summary>The eight colours of cars and passengers, in the order of the game's colour values.</summary>
public enum ColorName
{
    Red = 0,
    Blue = 1,
    Green = 2,
    Yellow = 3,
    Purple = 4,
    Orange = 5,
    Pink = 6,
    Navy = 7,
}
