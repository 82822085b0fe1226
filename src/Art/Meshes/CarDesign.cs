namespace Art.Meshes;

/// <summary>
/// The measures of one car, in metres: its footprint (also its collider), the heights of its body and glasshouse,
/// and how much of its length is bonnet in front of the seats.
/// </summary>
public sealed record CarDesign(
    float Width, float Length, int Rows,
    float BodyBottom, float BodyTop, float BodyRadius,
    float GlassTop, float GlassBack, float Bonnet, float Taper, float RoofThickness,
    float WheelRadius, float AxleInset)
{
    public const int Columns = 2;

    public int Seats => Rows * Columns;

    public static CarDesign Of(CarType type) => type switch
    {
        CarType.Small => new(2.1f, 3.3f, 2, 0.28f, 0.95f, 0.3f, 1.6f, 0.3f, 1.05f, 0.84f, 0.14f, 0.36f, 0.72f),
        CarType.Medium => new(2.1f, 4.2f, 3, 0.3f, 1.12f, 0.28f, 1.85f, 0.15f, 0.85f, 0.92f, 0.15f, 0.39f, 0.8f),
        CarType.Large => new(2.1f, 5.8f, 5, 0.32f, 1.2f, 0.26f, 2.05f, 0.12f, 0.3f, 0.96f, 0.18f, 0.45f, 1.05f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
