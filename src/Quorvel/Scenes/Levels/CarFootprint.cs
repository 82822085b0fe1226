using System.Numerics;

namespace Quorvel;

/// <summary>
/// The ground a car covers: a rectangle of its type's size about its centre, turned by its yaw, x to the
/// screen's right and y toward its top (the level's z).
/// </summary>
public readonly record struct CarFootprint(Vector2 Centre, float Yaw, Vector2 Size)
{
    public static CarFootprint Of(float x, float z, float yaw, CarType type) => new(new Vector2(x, z), yaw, CarTemplates.Footprint(type));

    Vector2 Forward => Heading(Yaw);
    Vector2 Right => Heading(Yaw + 90);

    static Vector2 Heading(float yaw)
    {
        float r = yaw * MathF.PI / 180;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public Vector2[] Corners()
    {
        var f = Forward * (Size.Y / 2);
        var r = Right * (Size.X / 2);
        return [Centre + f - r, Centre + f + r, Centre - f + r, Centre - f - r];
    }

    /// <summary>Whether every corner lies inside the kerbs of the ring road, with <paramref name="tolerance"/> to spare.</summary>
    public bool InsidePark(float tolerance) => Corners().All(p =>
        p.X >= Playfield.JamMinX - tolerance && p.X <= Playfield.JamMaxX + tolerance &&
        p.Y >= Playfield.JamMinZ - tolerance && p.Y <= Playfield.JamMaxZ + tolerance);

    /// <summary>
    /// How far apart two footprints are along the axis that parts them best: positive when there is a gap between
    /// them, negative by how deep they overlap. The candidate axes are the four sides' directions.
    /// </summary>
    public float Separation(CarFootprint other)
    {
        var between = other.Centre - Centre;
        float best = float.NegativeInfinity;
        foreach (var axis in new[] { Forward, Right, other.Forward, other.Right })
            best = MathF.Max(best, MathF.Abs(Vector2.Dot(between, axis)) - Reach(axis) - other.Reach(axis));
        return best;
    }

    /// <summary>How far the footprint reaches from its centre along a unit direction.</summary>
    float Reach(Vector2 axis) => MathF.Abs(Vector2.Dot(Forward, axis)) * Size.Y / 2 + MathF.Abs(Vector2.Dot(Right, axis)) * Size.X / 2;
}
