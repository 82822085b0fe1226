namespace Engine;

/// <summary>Adds the canvases' quads and glyphs to the draw list in sorting order.</summary>
static class UiRendering
{
    public static void Collect(DrawList list)
    {
    }
}
