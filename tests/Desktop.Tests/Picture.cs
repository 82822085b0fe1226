using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A captured frame, read back for its pixels.</summary>
sealed class Picture : IDisposable
{
    readonly SKBitmap bitmap;

    public Picture(string pngPath) => bitmap = SKBitmap.Decode(pngPath) ?? throw new InvalidDataException($"{pngPath} is not a picture");

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    public SKColor this[int x, int y] => bitmap.GetPixel(x, y);

    /// <summary>How many pixels of a region lie within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public int Count(SKRectI region, SKColor colour, int tolerance = 24)
    {
        int count = 0;
        for (int y = region.Top; y < region.Bottom; y++)
            for (int x = region.Left; x < region.Right; x++)
                if (Near(this[x, y], colour, tolerance))
                    count++;
        return count;
    }

    public static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    public void Dispose() => bitmap.Dispose();
}
