using SkiaSharp;

namespace Art.Sprites;

/// <summary>Lays rectangles out in rows, tallest first, inside a roughly square sheet; all in points.</summary>
static class ShelfPacker
{
    /// <summary>The top-left corner of each size, in input order, and the sheet's size.</summary>
    public static (SKPointI[] Places, SKSizeI Sheet) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        long area = sizes.Sum(s => (long)s.Width * s.Height);
        int width = Math.Max(sizes.Max(s => s.Width), (int)Math.Ceiling(Math.Sqrt(area) * 1.15));
        var places = new SKPointI[sizes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (int i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width))
        {
            if (x + sizes[i].Width > width)
            {
                y += rowHeight;
                x = rowHeight = 0;
            }
            places[i] = new SKPointI(x, y);
            x += sizes[i].Width;
            rowHeight = Math.Max(rowHeight, sizes[i].Height);
        }
        return (places, new SKSizeI(width, y + rowHeight));
    }
}
