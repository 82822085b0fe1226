namespace Desktop;

/// <summary>
/// Where the game screen sits in a window: as large as fits, centred, its shape kept between 9:16 and 9:21
/// (width to height) so that the layout always has room; the rest of the window is bars.
/// </summary>
static class Letterbox
{
    public const float Widest = 9f / 16;

    public static PixelRect Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int w = width, h = height;
        // Whole-number comparisons, so that a window of exactly 9:16 or 9:21 gets no bars from rounding.
        if (width * 16L > height * 9L)
            w = Math.Max(1, height * 9 / 16);
        else if (width * 21L < height * 9L)
            h = width * 21 / 9;
        return new PixelRect((width - w) / 2, (height - h) / 2, w, h);
    }
}
