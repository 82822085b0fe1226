namespace Levels;

/// <summary>Seats and footprints of the three car sizes, as in the game's car table.</summary>
public static class Sizes
{
    public const float Width = 2.1f;

    public static int Seats(CarSize size) => size switch
    {
        CarSize.Small => 4,
        CarSize.Medium => 6,
        _ => 10,
    };

    public static float Length(CarSize size) => size switch
    {
        CarSize.Small => 3.3f,
        CarSize.Medium => 4.2f,
        _ => 5.8f,
    };
}
