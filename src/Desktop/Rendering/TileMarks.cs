namespace Desktop.Rendering;

/// <summary>
/// Parts of a picture marked in square tiles of <paramref name="tileSize"/> pixels, and the few rectangles that
/// cover them. Tiles large enough give few rectangles; small enough, they hug what was marked.
/// </summary>
sealed class TileMarks(int tileSize)
{
    readonly List<ScreenBox> boxes = [];
    bool[] tiles = [];
    int columns, rows, width, height;

    /// <summary>The rectangles that <see cref="Finish"/> found to cover every tile marked since <see cref="Start"/>.</summary>
    public List<ScreenBox> Boxes => boxes;

    /// <summary>Forgets the marks, for a picture of <paramref name="w"/> × <paramref name="h"/> pixels.</summary>
    public void Start(int w, int h)
    {
        width = w;
        height = h;
        columns = (w + tileSize - 1) / tileSize;
        rows = (h + tileSize - 1) / tileSize;
        if (tiles.Length < columns * rows)
            tiles = new bool[columns * rows];
        Array.Clear(tiles, 0, columns * rows);
        boxes.Clear();
    }

    public void Mark(in ScreenBox box)
    {
        if (box.IsEmpty)
            return;
        int right = Math.Min((box.Right - 1) / tileSize, columns - 1), top = Math.Min((box.Top - 1) / tileSize, rows - 1);
        for (int row = Math.Max(box.Bottom / tileSize, 0); row <= top; row++)
            for (int column = Math.Max(box.Left / tileSize, 0); column <= right; column++)
                tiles[row * columns + column] = true;
    }

    /// <summary>
    /// Turns the marked tiles into rectangles: each row's runs of marked tiles, a run joined to the same run in
    /// the row below.
    /// </summary>
    public void Finish()
    {
        boxes.Clear();
        int firstOfRowAbove = 0;
        for (int row = 0; row < rows; row++)
        {
            int firstOfRow = boxes.Count;
            for (int column = 0; column < columns; column++)
            {
                if (!tiles[row * columns + column])
                    continue;
                int end = column;
                while (end + 1 < columns && tiles[row * columns + end + 1])
                    end++;
                var run = new ScreenBox(column * tileSize, row * tileSize, Math.Min((end + 1) * tileSize, width), Math.Min((row + 1) * tileSize, height));
                int below = Below(run, firstOfRowAbove, firstOfRow);
                if (below >= 0)
                {
                    boxes.Add(boxes[below] with { Top = run.Top });
                    boxes.RemoveAt(below);
                    firstOfRow--;
                }
                else
                    boxes.Add(run);
                column = end;
            }
            firstOfRowAbove = firstOfRow;
        }
    }

    /// <summary>The index among <paramref name="from"/> up to <paramref name="to"/> of the rectangle that <paramref name="run"/> continues upwards, or -1.</summary>
    int Below(in ScreenBox run, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (boxes[i].Left == run.Left && boxes[i].Right == run.Right && boxes[i].Top == run.Bottom)
                return i;
        return -1;
    }
}
