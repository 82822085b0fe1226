namespace DataTableSystem.Sample;

/// <summary>A span of values from <see cref="min"/> to <see cref="max"/>.</summary>
public sealed class Range
{
    public float min;
    public float max;
}
