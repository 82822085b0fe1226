using System.Numerics;

namespace Levels;

/// <summary>
/// A tunnel: its mouth (the centre of the car in play), its heading and its cars, first out first. The body
/// lies behind the mouth; waiting cars stand inside it.
/// </summary>
public sealed record Tunnel(Vector2 Mouth, float Yaw, List<CarSize> Cars)
{
    /// <summary>The body's reach behind the mouth car's centre, its roof included, and its half width.</summary>
    const float BodyNear = 2.9f;
    const float BodyFar = 7.5f;
    const float BodyHalfWidth = 1.95f;

    public Footprint Body => new(Mouth - Footprint.Heading(Yaw) * ((BodyNear + BodyFar) / 2), Yaw, 2 * BodyHalfWidth, BodyFar - BodyNear);

    /// <summary>The car at the mouth when it is the tunnel's car <paramref name="index"/>.</summary>
    public Slot MouthCar(int index) => new(Mouth, Yaw, Cars[index]);

    public Slot Shortest => new(Mouth, Yaw, Cars.MinBy(Sizes.Length));

    public Slot Longest => new(Mouth, Yaw, Cars.MaxBy(Sizes.Length));

    /// <summary>Everything the tunnel covers: its body and the longest of its cars at the mouth.</summary>
    public IEnumerable<Footprint> Covers() => [Body, Longest.Footprint];
}
