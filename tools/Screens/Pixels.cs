using SkiaSharp;

namespace Screens;

/// <summary>Small questions asked of captured pictures.</summary>
public static class Pixels
{
    public static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>How many pixels of <paramref name="region"/>, looked at every <paramref name="step"/> pixels each way, differ between two pictures.</summary>
    public static int Differing(SKBitmap a, SKBitmap b, SKRectI region, int step = 1)
    {
        const int Tolerance = 16;
        int count = 0;
        for (int y = region.Top; y < region.Bottom; y += step)
            for (int x = region.Left; x < region.Right; x += step)
                if (!Near(a.GetPixel(x, y), b.GetPixel(x, y), Tolerance))
                    count++;
        return count;
    }

    /// <summary>
    /// Of the pixels of <paramref name="region"/> inside the picture, looked at every <paramref name="step"/> pixels
    /// each way: how many are near <paramref name="colour"/>, and how many were looked at.
    /// </summary>
    public static (int Near, int Looked) Near(SKBitmap picture, SKRectI region, SKColor colour, int tolerance, int step = 1)
    {
        int near = 0, looked = 0;
        for (int y = Math.Max(0, region.Top); y < Math.Min(picture.Height, region.Bottom); y += step)
            for (int x = Math.Max(0, region.Left); x < Math.Min(picture.Width, region.Right); x += step)
            {
                looked++;
                if (Near(picture.GetPixel(x, y), colour, tolerance))
                    near++;
            }
        return (near, looked);
    }

    public static string Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }
}
