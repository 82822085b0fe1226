namespace Levels;

/// <summary>The game's colours, in the order of its colour table.</summary>
public enum Colour
{
    Red,
    Blue,
    Green,
    Yellow,
    Purple,
    Orange,
    Pink,
    Navy,
}
