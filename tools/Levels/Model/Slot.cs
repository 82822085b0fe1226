using System.Numerics;

namespace Levels;

/// <summary>Where a car of the jam stands, which way it faces and how big it is.</summary>
public readonly record struct Slot(Vector2 Centre, float Yaw, CarSize Size)
{
    public Footprint Footprint => new(Centre, Yaw, Sizes.Width, Sizes.Length(Size));

    public Slot Turned() => this with { Yaw = (Yaw + 180) % 360 };

    /// <summary>The slot as the level file stores it: centimetres and whole degrees.</summary>
    public static Slot Rounded(Vector2 centre, float yaw, CarSize size) =>
        new(new Vector2(MathF.Round(centre.X, 2), MathF.Round(centre.Y, 2)), ((MathF.Round(yaw) % 360) + 360) % 360, size);
}
