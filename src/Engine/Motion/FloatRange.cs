namespace Engine;

/// <summary>A number picked evenly between two bounds; one bound alone gives that number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value);

    public float Pick(float fraction) => Min + (Max - Min) * fraction;
}
