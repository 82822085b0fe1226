/*
 * Draws a list of sprites, cut from their textures, onto one PNG. Write first has Layout place the
 * sprites in rows, since the height that comes out sets the size of the surface, then draws each
 * name and sprite at its place. Positions and sizes are in points, and the canvas is scaled by the
 * density; only the nine-patch drawing steps back to pixels.
 */
using Engine;
using SkiaSharp;

namespace Art.Tests.Sprites;

/// <summary>
/// Lays every sprite out on one sheet with its name, at the display density in use, and shows each sliced
/// sprite a second time stretched, so that the slices can be judged by eye.
/// </summary>
static class ContactSheet
{
    const float Width = 1500, Margin = 16, Label = 16, Stretch = 2.2f;

    public static void Write(IReadOnlyList<Sprite> sprites, float density, string file)
    {
        // Sprites share textures, so each texture is copied into an image once and disposed of
        // after the last sprite is drawn.
        var images = sprites.Select(s => s.Texture).Distinct().ToDictionary(t => t, Image);
        var places = Layout(sprites, out float height);
        var info = new SKImageInfo((int)(Width * density), (int)(height * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("8A96A8"));
        canvas.Scale(density);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var (x, y) = places[i];
            canvas.DrawText(s.Name, x, y + 12, SKTextAlign.Left, font, text);
            Draw(canvas, images[s.Texture], s, SKRect.Create(x, y + Label, s.Size.X, s.Size.Y), density);
            if (IsSliced(s))
                Draw(canvas, images[s.Texture], s, SKRect.Create(x + s.Size.X + Margin, y + Label, s.Size.X * Stretch, s.Size.Y * 1.3f), density);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        foreach (var image in images.Values)
            image.Dispose();
    }

    static bool IsSliced(Sprite s) => s.Border != default;

    /// <summary>
    /// A sliced sprite takes room for both its copies and the gap between: 100 points wide gives
    /// 100 * 3.2 + 16 = 336.
    /// </summary>
    static float FootprintWidth(Sprite s) => IsSliced(s) ? s.Size.X * (1 + Stretch) + Margin : s.Size.X;

    /// <summary>
    /// Fills rows from left to right and answers one place per sprite, in the order of the list,
    /// which Write relies on to match them by index.
    /// </summary>
    static List<(float X, float Y)> Layout(IReadOnlyList<Sprite> sprites, out float height)
    {
        var places = new List<(float, float)>();
        float x = Margin, y = Margin, row = 0;
        foreach (var s in sprites)
        {
            // The right edge is 1500 - 16 = 1484, so a footprint of 336 at x = 1150 would reach
            // 1486 and starts a new row, below the tallest entry of the last.
            if (x + FootprintWidth(s) > Width - Margin)
            {
                (x, y, row) = (Margin, y + row + Margin, 0);
            }
            places.Add((x, y));
            // Narrow sprites still advance by 90 points, to leave their names some room.
            x += Math.Max(FootprintWidth(s), 90) + Margin;
            row = Math.Max(row, s.Size.Y * (IsSliced(s) ? 1.3f : 1) + Label);
        }
        height = y + row + Margin;
        return places;
    }

    static SKImage Image(Texture t) =>
        SKImage.FromPixelCopy(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Premul), t.Pixels);

    /// <summary>Draws the sprite into <paramref name="target"/>, keeping its borders at their size in points when it is sliced.</summary>
    static void Draw(SKCanvas canvas, SKImage atlas, Sprite s, SKRect target, float density)
    {
        // Uv holds left, top, right and bottom as fractions of the texture. Rounding brings them
        // back to whole pixels despite float error.
        var region = SKRectI.Round(new SKRect(s.Uv.X * atlas.Width, s.Uv.Y * atlas.Height, s.Uv.Z * atlas.Width, s.Uv.W * atlas.Height));
        using var image = atlas.Subset(region);
        using var paint = new SKPaint();
        if (!IsSliced(s))
        {
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        // The stretchable middle, in pixels of the cut-out image. Border holds left, bottom, right
        // and top in X, Y, Z and W, so W gives the upper edge. With borders of 10 at density 2, an
        // 80 by 60 region gives a middle from (20, 20) to (60, 40).
        var centre = new SKRectI((int)(s.Border.X * density), (int)(s.Border.W * density),
            region.Width - (int)(s.Border.Z * density), region.Height - (int)(s.Border.Y * density));
        canvas.Save();
        // Undoes the scale set in Write, because a nine-patch draws its corners at image size and
        // they would otherwise grow by the density again. The target is multiplied by the density
        // to stay where it was.
        canvas.Scale(1 / density);
        canvas.DrawImageNinePatch(image, centre, new SKRect(target.Left * density, target.Top * density, target.Right * density, target.Bottom * density), SKFilterMode.Linear);
        canvas.Restore();
    }
}
