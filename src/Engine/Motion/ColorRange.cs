namespace Engine;

/// <summary>A colour picked evenly between two colours; one colour alone gives that colour.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color) : this(color, color)
    {
    }

    public static implicit operator ColorRange(Color color) => new(color);

    public Color Pick(float fraction) => Color.Lerp(A, B, fraction);
}
