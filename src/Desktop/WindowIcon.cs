using SkiaSharp;

namespace Desktop;

/// <summary>The window's icon: a white parking "P" on a blue tile, with a red car pulling in under it.</summary>
static class WindowIcon
{
    const int Size = 128;

    static readonly SKColor Tile = SKColor.Parse("2FA8FF");
    static readonly SKColor TileShade = SKColor.Parse("1F3A93");
    static readonly SKColor Car = SKColor.Parse("E5322D");
    static readonly SKColor Glass = SKColor.Parse("1F2A44");

    /// <summary>Straight-alpha RGBA pixels, rows from the top.</summary>
    public static byte[] Draw(out int size)
    {
        size = Size;
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawTile(canvas);
            DrawLetter(canvas);
            DrawCar(canvas);
        }
        return bitmap.Bytes;
    }

    static SKShader TileShader() =>
        SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size), [Tile, TileShade], SKShaderTileMode.Clamp);

    static void DrawTile(SKCanvas canvas)
    {
        using var shader = TileShader();
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(new SKRect(4, 4, Size - 4, Size - 4), 26, 26, paint);
    }

    /// <summary>A stem and a bowl, its counter painted back with the tile's own gradient, so that the icon needs no font.</summary>
    static void DrawLetter(SKCanvas canvas)
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRect(new SKRect(34, 18, 52, 76), white);
        canvas.DrawRoundRect(new SKRect(34, 18, 92, 62), 22, 22, white);
        using var shader = TileShader();
        using var counter = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(new SKRect(52, 32, 76, 48), 8, 8, counter);
    }

    static void DrawCar(SKCanvas canvas)
    {
        using var body = new SKPaint { IsAntialias = true, Color = Car };
        using var glass = new SKPaint { IsAntialias = true, Color = Glass };
        canvas.DrawRoundRect(new SKRect(22, 92, 106, 114), 9, 9, body);
        canvas.DrawRoundRect(new SKRect(40, 80, 88, 98), 8, 8, body);
        canvas.DrawRoundRect(new SKRect(46, 84, 82, 94), 4, 4, glass);
        canvas.DrawCircle(40, 114, 7, glass);
        canvas.DrawCircle(88, 114, 7, glass);
    }
}
