namespace Quorvel;

/// <summary>The colour of a car, its seats and a passenger; also the row id of the colour table.</summary>
public enum ColorType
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
