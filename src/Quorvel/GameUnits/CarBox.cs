using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// A car's footprint on the ground, or the strip a car sweeps along a stretch of road: a rectangle about a centre,
/// its length along <see cref="Axis"/>, in the x-z plane.
/// </summary>
public readonly record struct CarBox(Vector2 Centre, Vector2 Axis, float HalfWidth, float HalfLength)
{
    /// <summary>The footprint of <paramref name="car"/> where it stands, made smaller all round by <paramref name="shrink"/>.</summary>
    public static CarBox Of(CarController car, float shrink = 0) => At(car, car.Position, car.Transform.Forward, -shrink);

    /// <summary>
    /// The footprint of <paramref name="car"/> as it would stand at <paramref name="position"/> facing
    /// <paramref name="forward"/>, made larger all round by <paramref name="grow"/>.
    /// </summary>
    public static CarBox At(CarController car, Vector3 position, Vector3 forward, float grow = 0)
    {
        var size = Size(car);
        return new CarBox(Flat(position), Direction(forward), size.X / 2 + grow, size.Y / 2 + grow);
    }

    /// <summary>
    /// What <paramref name="car"/> covers while it drives from <paramref name="from"/> to <paramref name="to"/>
    /// facing the way it goes, widened by <paramref name="side"/> on each side and lengthened by <paramref name="ends"/> at each end.
    /// </summary>
    public static CarBox Swept(CarController car, Vector3 from, Vector3 to, float side, float ends)
    {
        var size = Size(car);
        var along = Flat(to) - Flat(from);
        float length = along.Length();
        var axis = length > 1e-4f ? along / length : Direction(car.Transform.Forward);
        return new CarBox((Flat(from) + Flat(to)) / 2, axis, size.X / 2 + side, length / 2 + size.Y / 2 + ends);
    }

    /// <summary>The car's width and length, from its collider.</summary>
    static Vector2 Size(CarController car)
    {
        var size = car.GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        return new Vector2(size.X, size.Z);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Vector2 Direction(Vector3 forward)
    {
        var flat = Flat(forward);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }

    Vector2 Side => new(Axis.Y, -Axis.X);

    /// <summary>Whether the two rectangles share any ground: they do unless some edge direction of one separates them.</summary>
    public bool Overlaps(CarBox other) =>
        !Separates(Axis, other) && !Separates(Side, other) && !Separates(other.Axis, other) && !Separates(other.Side, other);

    bool Separates(Vector2 direction, CarBox other)
    {
        float distance = MathF.Abs(Vector2.Dot(other.Centre - Centre, direction));
        return distance >= Reach(direction) + other.Reach(direction);
    }

    /// <summary>How far the rectangle reaches from its centre along <paramref name="direction"/>.</summary>
    float Reach(Vector2 direction) =>
        MathF.Abs(Vector2.Dot(Axis, direction)) * HalfLength + MathF.Abs(Vector2.Dot(Side, direction)) * HalfWidth;
}
