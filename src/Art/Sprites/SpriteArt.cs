using System.Numerics;
using SkiaSharp;

namespace Art.Sprites;

/// <summary>
/// One picture before it is packed: its name, its size in points, its 9-slice border (left, bottom, right, top,
/// in points) and the drawing, which paints into a canvas whose units are points with the origin at the top left.
/// </summary>
sealed record SpriteArt(string Name, float Width, float Height, Vector4 Border, Action<SKCanvas> Draw)
{
    public SpriteArt(string name, float width, float height, Action<SKCanvas> draw) : this(name, width, height, Vector4.Zero, draw)
    {
    }

    public static Vector4 Slice(float left, float bottom, float right, float top) => new(left, bottom, right, top);
}
