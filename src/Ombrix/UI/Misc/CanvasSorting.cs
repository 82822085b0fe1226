using Engine;

namespace Ombrix.UI;

/// <summary>
/// Stacks the canvases of one family: before one opens, the open canvases of its layer and render mode are
/// renumbered from the layer's start in their present order, and the opening one is put on top. Windows and
/// views each keep one of these, so the two families never sort against each other. Nothing leaves a
/// registry but a canvas found destroyed, or of another mode, at a renumbering of its list.
/// </summary>
public sealed class CanvasSorting
{
    const string UnknownModeMessage = "Haven't programmed for this render mode yet: ";

    public Dictionary<int, List<Canvas>> ScreenSpaceOverlay { get; } = [];
    public Dictionary<string, Dictionary<int, List<Canvas>>> ScreenSpaceCamera { get; } = [];
    public Dictionary<string, Dictionary<int, List<Canvas>>> WorldSpace { get; } = [];

    /// <summary>A camera canvas without its camera is drawn over the screen, so it sorts with the overlays.</summary>
    public static CanvasMode GetCanvasRenderMode(Canvas canvas)
    {
        switch (canvas.Mode)
        {
            case CanvasMode.ScreenOverlay:
                return CanvasMode.ScreenOverlay;
            case CanvasMode.ScreenCamera:
                return canvas.WorldCamera != null ? CanvasMode.ScreenCamera : CanvasMode.ScreenOverlay;
            case CanvasMode.World:
                return CanvasMode.World;
            default:
                Log.Error(UnknownModeMessage + canvas.Mode);
                return CanvasMode.ScreenOverlay;
        }
    }

    /// <summary>
    /// Registers <paramref name="canvas"/> under its layer and puts it on top. The layer's start order is asked
    /// for only once the canvas is known to sort itself; without one (no database) the canvas is registered and
    /// nothing is renumbered.
    /// </summary>
    public void BringToTop(Canvas canvas, int layerId, Func<int, int?> startOrderOf)
    {
        if (!canvas.IsRootCanvas && !canvas.OverrideSorting)
            return;
        var mode = GetCanvasRenderMode(canvas);
        var list = ListFor(canvas, mode, layerId);
        if (!list.Contains(canvas))
            list.Add(canvas);
        if (startOrderOf(layerId) is not { } start)
            return;
        list.RemoveAll(c => c.IsDestroyed || GetCanvasRenderMode(c) != mode);
        int next = start;
        foreach (var other in list.Where(c => c.Object.ActiveSelf).OrderBy(c => c.SortingOrder).ToList())
        {
            if (other == canvas)
                continue;
            other.SortingOrder = other.Object.ActiveInHierarchy ? next++ : start;
        }
        canvas.SortingOrder = next;
    }

    List<Canvas> ListFor(Canvas canvas, CanvasMode mode, int layerId)
    {
        var byLayer = mode switch
        {
            CanvasMode.ScreenCamera => ByName(ScreenSpaceCamera, canvas.SortingLayerName),
            CanvasMode.World => ByName(WorldSpace, canvas.SortingLayerName),
            _ => ScreenSpaceOverlay,
        };
        if (!byLayer.TryGetValue(layerId, out var list))
            byLayer[layerId] = list = [];
        return list;
    }

    static Dictionary<int, List<Canvas>> ByName(Dictionary<string, Dictionary<int, List<Canvas>>> registry, string layerName)
    {
        if (!registry.TryGetValue(layerName, out var byLayer))
            registry[layerName] = byLayer = [];
        return byLayer;
    }
}
