/*
 * Renders levels with SkiaSharp into square bitmaps, for judging a layout by eye. WriteAll draws
 * each level through Draw, saves it and copies it at half size onto a shared sheet. Draw paints in
 * layers, ground first and cars last, with Box, Car and Polygon making the shapes. Shapes are
 * given in metres on the ground and pass through Point, which turns them into pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Levels;

/// <summary>Draws a level from above: the road, the jam area, the cars in their colours with an arrow, the tunnels.</summary>
public static class Preview
{
    const float PixelsPerMetre = 12;
    /// <summary>
    /// Metres from the centre to the left and right edges; at 12 pixels a metre the image is 2 * 22
    /// * 12 = 528 pixels square.
    /// </summary>
    const float Reach = 22;

    /// <summary>
    /// Colours are ARGB with full alpha. A Colour without an entry here makes Car throw, so a new
    /// member needs a paint too.
    /// </summary>
    static readonly Dictionary<Colour, uint> Paint = new()
    {
        [Levels.Colour.Red] = 0xFFE5322D,
        [Levels.Colour.Blue] = 0xFF2FA8FF,
        [Levels.Colour.Green] = 0xFF35C24A,
        [Levels.Colour.Yellow] = 0xFFFFDD22,
        [Levels.Colour.Purple] = 0xFFA63BE8,
        [Levels.Colour.Orange] = 0xFFFF8A14,
        [Levels.Colour.Pink] = 0xFFFF8FCB,
        [Levels.Colour.Navy] = 0xFF1F3A93,
    };

    public static int Size => (int)(2 * Reach * PixelsPerMetre);

    public static void Draw(SKCanvas canvas, Level level, string caption)
    {
        canvas.Clear(new SKColor(0xFF7BC67B));
        var (laneX, topZ, bottomZ, road) = Field.Road;
        using var asphalt = new SKPaint { Color = new SKColor(0xFFB8C4CE), IsAntialias = true };
        canvas.DrawRect(Rect(-laneX - road / 2, topZ + road / 2, laneX + road / 2, bottomZ - road / 2), asphalt);
        using var jam = new SKPaint { Color = new SKColor(0xFFD5DDE4) };
        canvas.DrawRect(Rect(Field.MinX, Field.MaxZ, Field.MaxX, Field.MinZ), jam);
        using var lane = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([10, 10], 0) };
        canvas.DrawRect(Rect(-laneX, topZ, laneX, bottomZ), lane);
        // Bodies go down before the cars, so that a car stays visible where it touches a body.
        foreach (var tunnel in level.Layout.Tunnels)
            Box(canvas, tunnel.Body, new SKColor(0xFF6B6F76));
        int next = level.Layout.Cars.Count;
        for (int t = 0; t < level.Layout.Tunnels.Count; t++)
        {
            var tunnel = level.Layout.Tunnels[t];
            // Shows only the tunnel's first car and labels it with how many wait behind it: a
            // tunnel of four reads +3.
            Car(canvas, tunnel.MouthCar(0), level.Colours[next], $"+{tunnel.Cars.Count - 1}");
            // Steps over the waiting cars' colours as well, so next lands on the following
            // tunnel's first car.
            next += tunnel.Cars.Count;
        }
        for (int i = 0; i < level.Layout.Cars.Count; i++)
            Car(canvas, level.Layout.Cars[i], level.Colours[i], null);
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(caption, 8, Size - 10, SKTextAlign.Left, font, ink);
    }

    static void Car(SKCanvas canvas, Slot car, Colour colour, string? label)
    {
        var footprint = car.Footprint;
        Box(canvas, footprint, new SKColor(Paint[colour]));
        var f = footprint.Forward;
        var r = footprint.Right;
        float l = footprint.Length / 2;
        // The tip lies 0.5 m behind the nose and the base 1.4 m behind it: for a Small car, 3.3 m
        // long, that is 1.15 m and 0.25 m ahead of the centre.
        using var arrow = Polygon([car.Centre + f * (l - 0.5f), car.Centre + f * (l - 1.4f) + r * 0.6f, car.Centre + f * (l - 1.4f) - r * 0.6f]);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(arrow, white);
        if (label == null)
            return;
        using var font = new SKFont(SKTypeface.Default, 14);
        canvas.DrawText(label, Point(car.Centre - f * (l - 0.6f)), SKTextAlign.Center, font, white);
    }

    static void Box(SKCanvas canvas, Footprint footprint, SKColor colour)
    {
        using var path = Polygon(footprint.Corners());
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x80000000), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Converts the points to pixels and closes them into an outline. Needs at least one point; the
    /// caller owns the path and disposes it.
    /// </summary>
    static SKPath Polygon(Vector2[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Point(points[0]));
        foreach (var p in points.Skip(1))
            builder.LineTo(Point(p));
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Pixel y grows downward, so ground y is negated. The extra 2 moves the picture up by 24
    /// pixels: the ground's origin lands at (264, 240), and the image spans y from 20 down to -24.
    /// </summary>
    static SKPoint Point(Vector2 p) => new((p.X + Reach) * PixelsPerMetre, (Reach - p.Y - 2) * PixelsPerMetre);

    /// <summary>
    /// Takes ground coordinates, so top is the larger y.
    /// </summary>
    static SKRect Rect(float left, float top, float right, float bottom)
    {
        var a = Point(new Vector2(left, top));
        var b = Point(new Vector2(right, bottom));
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>Writes one PNG per level and a sheet of all of them.</summary>
    public static void WriteAll(string folder, IReadOnlyList<(Level Level, string Caption)> levels, int perRow = 10)
    {
        Directory.CreateDirectory(folder);
        // Rounds up, so that a part-filled last row gets its space: 23 levels at 10 a row need 3
        // rows.
        int rows = (levels.Count + perRow - 1) / perRow;
        using var sheet = new SKBitmap(perRow * Size / 2, rows * Size / 2);
        using var sheetCanvas = new SKCanvas(sheet);
        for (int i = 0; i < levels.Count; i++)
        {
            using var image = new SKBitmap(Size, Size);
            // The canvas is disposed before the bitmap is saved and copied, so that its drawing is
            // finished by then.
            using (var canvas = new SKCanvas(image))
                Draw(canvas, levels[i].Level, levels[i].Caption);
            Save(image, Path.Combine(folder, $"Level_{i + 1}.png"));
            using var picture = SKImage.FromBitmap(image);
            // With 10 a row, level 13 (i = 12) goes to column 2 of row 1, at pixel (528, 264).
            sheetCanvas.DrawImage(picture, SKRect.Create(i % perRow * Size / 2, i / perRow * Size / 2, Size / 2, Size / 2), new SKSamplingOptions(SKFilterMode.Linear));
        }
        Save(sheet, Path.Combine(folder, "all.png"));
    }

    static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
