/*
 * Paints each emote on an off-screen bitmap and hands the pixels to a Texture. Both properties go
 * through Draw, which paints the shared bubble first and then the symbol it was given, so the
 * symbol lies on top. Coordinates are pixels with y pointing down, written for a 128 by 128
 * canvas, so changing Size alone does not rescale the drawing. Nothing is cached: each read of a
 * property draws a new texture.
 */
using Engine;
using SkiaSharp;

namespace Art;

/// <summary>The pictures of a passenger's feelings: a speech bubble with a heart or an exclamation mark.</summary>
public static class Emotes
{
    const int Size = 128;
    const float Outline = 6;
    static readonly SKColor BubbleFill = new(0xFF, 0xFF, 0xFF);
    static readonly SKColor BubbleEdge = new(0x3E, 0x47, 0x57);
    static readonly SKColor HeartColour = new(0xFF, 0x4D, 0x6D);
    static readonly SKColor MarkColour = new(0xFF, 0x9F, 0x1C);

    public static Texture Heart => Draw("EmoteHeart", DrawHeart);

    public static Texture Surprise => Draw("EmoteSurprise", DrawMark);

    static Texture Draw(string name, Action<SKCanvas> symbol)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawBubble(canvas);
            symbol(canvas);
        }
        // Bytes is a managed copy of 128 × 128 × 4 = 65,536 bytes, so it outlives the bitmap,
        // which is disposed on return.
        return new Texture(name, Size, Size, bitmap.Bytes);
    }

    static void DrawBubble(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(64, 56, 46, SKPathDirection.Clockwise);
        builder.MoveTo(46, 94);
        builder.LineTo(38, 120);
        builder.LineTo(70, 98);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { Color = BubbleFill, IsAntialias = true };
        using var edge = new SKPaint { Color = BubbleEdge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Outline, StrokeJoin = SKStrokeJoin.Round };
        using var outline = path.Simplify() ?? path;
        // The stroke straddles the outline, so the fill must follow it: it covers the inner half
        // and leaves 3 of the 6 pixels showing.
        canvas.DrawPath(outline, edge);
        canvas.DrawPath(outline, fill);
    }

    static void DrawHeart(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // Starts at the bottom tip; the second curve mirrors the first about x = 64, the bubble's
        // centre line.
        builder.MoveTo(64, 84);
        builder.CubicTo(20, 56, 36, 22, 64, 40);
        builder.CubicTo(92, 22, 108, 56, 64, 84);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { Color = HeartColour, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    static void DrawMark(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = MarkColour, IsAntialias = true };
        // A radius of 9 on a bar 18 wide rounds its ends into half circles that match the dot
        // below.
        canvas.DrawRoundRect(new SKRect(55, 22, 73, 68), 9, 9, paint);
        canvas.DrawCircle(64, 82, 9, paint);
    }
}
