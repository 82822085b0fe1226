/*
 * Packs a set of drawings into one sheet, paints them into a single texture and hands out sprites
 * that point at their parts of it. The constructor fixes the layout in points, rasterises it at
 * the current density, creates the texture and sprites, and then listens for screen changes. When
 * the density differs, the same layout is painted again and the texture's contents are replaced,
 * so existing sprites stay valid. Rasterising paints each drawing into its cell first and spreads
 * the cells' edges into the gutters afterwards.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Art.Sprites;

/// <summary>
/// Sprites packed into one texture. The layout is fixed in points, so texture coordinates never change; the
/// pixels are drawn at the display's density and drawn again, into the same texture, when the density changes.
/// </summary>
sealed class Atlas
{
    /// <summary>Space around each sprite, in points, that its edge pixels are copied into so that filtering never reaches a neighbour.</summary>
    const int Gutter = 3;

    readonly SpriteArt[] arts;
    /// <summary>
    /// Runs parallel to the drawings: the cell at an index belongs to the drawing at that index,
    /// and excludes the gutter.
    /// </summary>
    readonly SKRect[] cells;
    readonly SKSizeI sheet;
    /// <summary>
    /// The density the present pixels were drawn for, kept to tell whether a resize calls for a
    /// repaint.
    /// </summary>
    float density;

    public Atlas(string name, IReadOnlyList<SpriteArt> arts)
    {
        this.arts = [.. arts];
        // Fractional sizes round up and both sides get a gutter, so a 96-point icon takes 102
        // points.
        var sizes = this.arts.Select(a => new SKSizeI((int)MathF.Ceiling(a.Width) + 2 * Gutter, (int)MathF.Ceiling(a.Height) + 2 * Gutter)).ToArray();
        (var places, sheet) = ShelfPacker.Pack(sizes);
        cells = [.. this.arts.Select((a, i) => SKRect.Create(places[i].X + Gutter, places[i].Y + Gutter, a.Width, a.Height))];

        density = Screen.Density;
        var (width, height, pixels) = Rasterise(density);
        Texture = new Texture(name, width, height, pixels);
        // Names are the keys, compared by exact case; two drawings with the same name make the
        // dictionary throw.
        Sprites = this.arts.Select((a, i) => new Sprite(a.Name, Texture, new Vector2(a.Width, a.Height), a.Border) { Uv = UvOf(cells[i]) })
            .ToDictionary(s => s.Name, StringComparer.Ordinal);
        // Subscribed last, since the handler needs the texture and the layout in place.
        Screen.Resized += OnScreenResized;
    }

    public Texture Texture { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    Vector4 UvOf(SKRect cell) => new(cell.Left / sheet.Width, cell.Top / sheet.Height, cell.Right / sheet.Width, cell.Bottom / sheet.Height);

    void OnScreenResized()
    {
        if (Screen.Density == density)
            return;
        density = Screen.Density;
        var (width, height, pixels) = Rasterise(density);
        Texture.Replace(width, height, pixels);
    }

    (int Width, int Height, byte[] Pixels) Rasterise(float pixelsPerPoint)
    {
        int width = (int)MathF.Ceiling(sheet.Width * pixelsPerPoint), height = (int)MathF.Ceiling(sheet.Height * pixelsPerPoint);
        // Rounding up can stretch the sheet a little, so the scale is taken back from the whole
        // pixel size. A sheet 101 points wide at density 1.5 becomes 152 pixels, a scale of about
        // 1.505, and coordinates measured in points still hit the right pixels.
        var scale = new SKPoint((float)width / sheet.Width, (float)height / sheet.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < arts.Length; i++)
                Paint(canvas, arts[i], PixelRect(cells[i], scale));
        }
        var pixels = bitmap.GetPixelSpan().ToArray();
        // One pixel less than the gutter, to allow for rounded cell edges, but at least one: 2 at
        // scale 1 and 5 at scale 2.
        int reach = Math.Max(1, (int)(Gutter * MathF.Min(scale.X, scale.Y)) - 1);
        foreach (var cell in cells)
            Extrude(pixels, width, PixelRect(cell, scale), reach);
        return (width, height, pixels);
    }

    /// <summary>
    /// Rounds the edges and not the size, and serves both painting and extruding, so the two agree
    /// on where a cell ends.
    /// </summary>
    static SKRectI PixelRect(SKRect cell, SKPoint scale) => new(
        (int)MathF.Round(cell.Left * scale.X), (int)MathF.Round(cell.Top * scale.Y),
        (int)MathF.Round(cell.Right * scale.X), (int)MathF.Round(cell.Bottom * scale.Y));

    static void Paint(SKCanvas canvas, SpriteArt art, SKRectI target)
    {
        canvas.Save();
        // Clipped before the canvas is moved, so the target is in sheet pixels and a drawing that
        // overruns cannot touch its neighbours.
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / art.Width, target.Height / art.Height);
        art.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>Copies the outermost pixels of <paramref name="cell"/> outwards by <paramref name="reach"/> pixels.</summary>
    static void Extrude(byte[] pixels, int width, SKRectI cell, int reach)
    {
        const int Bytes = 4;
        var image = pixels.AsSpan();
        for (int y = cell.Top; y < cell.Bottom; y++)
        {
            var row = image.Slice(y * width * Bytes, width * Bytes);
            for (int k = 1; k <= reach; k++)
            {
                row.Slice(cell.Left * Bytes, Bytes).CopyTo(row.Slice((cell.Left - k) * Bytes, Bytes));
                row.Slice((cell.Right - 1) * Bytes, Bytes).CopyTo(row.Slice((cell.Right - 1 + k) * Bytes, Bytes));
            }
        }
        // These rows include the columns just filled at the sides, so copying them up and down
        // fills the corners too. The side pass must therefore come first.
        int spanStart = (cell.Left - reach) * Bytes, spanLength = (cell.Width + 2 * reach) * Bytes;
        var top = image.Slice(cell.Top * width * Bytes + spanStart, spanLength);
        var bottom = image.Slice((cell.Bottom - 1) * width * Bytes + spanStart, spanLength);
        for (int k = 1; k <= reach; k++)
        {
            top.CopyTo(image.Slice((cell.Top - k) * width * Bytes + spanStart, spanLength));
            bottom.CopyTo(image.Slice((cell.Bottom - 1 + k) * width * Bytes + spanStart, spanLength));
        }
    }
}
