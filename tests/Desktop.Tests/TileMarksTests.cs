using Desktop.Rendering;

namespace Desktop.Tests;

public class TileMarksTests
{
    const int Tile = 32, Width = 150, Height = 110;

    /// <summary>
    /// The rectangles cover every marked tile, cut at the picture's edges, and nothing else, each pixel once:
    /// a pixel left out would keep what was drawn over it, and one covered twice would be copied twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 1 })]
    [InlineData(new[] { 40, 10, 100, 20, 45, 60, 70, 100 })]
    [InlineData(new[] { 0, 0, 150, 110 })]
    [InlineData(new[] { 140, 100, 400, 400, 10, 50, 12, 52, 60, 40, 140, 80 })]
    public void The_rectangles_cover_the_marked_tiles_and_only_them(int[] boxes)
    {
        var marks = new TileMarks(Tile);
        marks.Start(Width, Height);
        var marked = new bool[Width, Height];
        for (int i = 0; i < boxes.Length; i += 4)
        {
            var box = new ScreenBox(boxes[i], boxes[i + 1], boxes[i + 2], boxes[i + 3]);
            marks.Mark(box);
            for (int x = box.Left / Tile * Tile; x < Math.Min(box.Right, Width); x += Tile)
                for (int y = box.Bottom / Tile * Tile; y < Math.Min(box.Top, Height); y += Tile)
                    for (int px = x; px < Math.Min(x + Tile, Width); px++)
                        for (int py = y; py < Math.Min(y + Tile, Height); py++)
                            marked[px, py] = true;
        }
        marks.Finish();

        var covered = new int[Width, Height];
        foreach (var box in marks.Boxes)
        {
            Assert.True(box.Left >= 0 && box.Bottom >= 0 && box.Right <= Width && box.Top <= Height, $"{box} leaves the picture");
            for (int x = box.Left; x < box.Right; x++)
                for (int y = box.Bottom; y < box.Top; y++)
                    covered[x, y]++;
        }
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                Assert.True(covered[x, y] == (marked[x, y] ? 1 : 0), $"pixel ({x}, {y}) is covered {covered[x, y]} times");
    }
}
