using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle given by its lower-left and upper-right corners.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest box holding both this one and <paramref name="point"/>.</summary>
    public Box Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>The point at a fraction of the way across, (0, 0) the lower-left corner.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Vector4 ToVector4() => new(Min.X, Min.Y, Max.X, Max.Y);
}
