namespace Engine;

/// <summary>What the UI would draw now and in what order, for tools and tests that judge a screen without its pixels.</summary>
public static class UiDrawing
{
    /// <summary>Every active graphic of every canvas, bottom first, as the next draw list would stack them.</summary>
    public static IReadOnlyList<DrawnGraphic> InOrder()
    {
        UiTree.Refresh();
        var recorder = new UiDrawRecorder();
        var canvases = UiTree.Sorted;
        for (int i = 0; i < canvases.Count; i++)
            UiTree.Walk(canvases[i], recorder);
        return recorder.Drawn;
    }
}
