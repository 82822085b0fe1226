namespace Desktop.Rendering;

/// <summary>Places rectangles in rows across a square, each row as tall as its tallest rectangle.</summary>
sealed class ShelfPacker(int size, int gap)
{
    int x, y, rowHeight;

    public bool TryPlace(int width, int height, out int left, out int top)
    {
        if (x + width + gap > size)
        {
            x = 0;
            y += rowHeight + gap;
            rowHeight = 0;
        }
        left = x;
        top = y;
        if (width + gap > size || y + height + gap > size)
            return false;
        x += width + gap;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }
}
