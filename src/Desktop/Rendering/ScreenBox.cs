namespace Desktop.Rendering;

/// <summary>Pixels from (<see cref="Left"/>, <see cref="Bottom"/>) up to but not including (<see cref="Right"/>, <see cref="Top"/>).</summary>
readonly record struct ScreenBox(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public int Width => Math.Max(Right - Left, 0);

    public int Height => Math.Max(Top - Bottom, 0);

    /// <summary>The smallest box that holds both; an empty box adds nothing.</summary>
    public ScreenBox Union(in ScreenBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public ScreenBox Within(int left, int bottom, int right, int top) =>
        new(Math.Max(Left, left), Math.Max(Bottom, bottom), Math.Min(Right, right), Math.Min(Top, top));
}
