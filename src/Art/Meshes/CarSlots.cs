namespace Art.Meshes;

/// <summary>The material slots of a car mesh. Only <see cref="Body"/> takes the car's colour.</summary>
public static class CarSlots
{
    public const int Body = 0;
    public const int Glass = 1;
    public const int Trim = 2;
    public const int Lights = 3;
    public const int Shadow = 4;

    /// <summary>The roof arrow, in the normal look.</summary>
    public const int Arrow = 5;

    /// <summary>Floor and seats, in the pick-up look (the same slot number as the arrow of the normal look).</summary>
    public const int Interior = 5;

    public const int Count = 6;
}
