namespace Engine;

/// <summary>Adds the canvases' quads and glyphs to the draw list in sorting order.</summary>
static class UiRendering
{
    static readonly UiPainter painter = new();

    public static void Collect(DrawList list)
    {
        UiTree.Refresh();
        painter.Paint(list.Ui);
    }
}
