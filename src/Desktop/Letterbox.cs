namespace Desktop;

/// <summary>
/// Where the game screen sits in a window: as large as fits, centred, its shape kept between 9:16 and 9:21
/// (width to height) so that the layout always has room; the rest of the window is bars.
/// </summary>
static class Letterbox
{
    public const float Widest = 9f / 16;
    public const float Narrowest = 9f / 21;

    public static PixelRect Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        float aspect = (float)width / height;
        int w = width, h = height;
        if (aspect > Widest)
            w = Math.Max(1, (int)MathF.Round(height * Widest));
        else if (aspect < Narrowest)
            h = Math.Max(1, (int)MathF.Round(width / Narrowest));
        return new PixelRect((width - w) / 2, (height - h) / 2, w, h);
    }
}
