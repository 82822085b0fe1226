using System.Numerics;

namespace Engine;

/// <summary>
/// Walks the UI: the canvases that sort on their own, bottom first, and within each the active objects in
/// hierarchy order, so that later siblings draw over earlier ones. Groups, masks and pressed buttons on the way
/// shape the scope of everything beneath them.
/// </summary>
static class UiTree
{
    static readonly List<Canvas> sorted = [];

    /// <summary>The canvases that draw on their own, bottom first, as of the last <see cref="Refresh"/>.</summary>
    public static IReadOnlyList<Canvas> Sorted => sorted;

    /// <summary>Places the root canvases for the screen and their cameras, and sorts the canvases that draw on their own.</summary>
    public static void Refresh()
    {
        sorted.Clear();
        var canvases = Canvas.All;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.Place();
            if (canvas.SortingCanvas == canvas)
                Insert(canvas);
        }
    }

    /// <summary>A stable insertion: canvases are few, and equal ones keep their age order.</summary>
    static void Insert(Canvas canvas)
    {
        int at = sorted.Count;
        while (at > 0 && Canvas.CompareForDrawing(sorted[at - 1], canvas) > 0)
            at--;
        sorted.Insert(at, canvas);
    }

    public static void Walk(Canvas canvas, IUiVisitor visitor) => Visit(canvas, canvas.Object, UiScope.Open, visitor);

    static void Visit(Canvas canvas, SceneObject o, UiScope scope, IUiVisitor visitor)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case Canvas { OverrideSorting: true } nested when nested != canvas:
                    return;
                case CanvasGroup group:
                    scope = scope with { Alpha = scope.Alpha * group.Alpha, TakesHits = scope.TakesHits && group.BlocksRaycasts };
                    break;
                case RectMask:
                    scope = scope with { Clip = scope.Clip.Intersect(ScreenBox(canvas, o.Rect)) };
                    break;
                case Button { ShowsPressed: true } button:
                    scope = scope.SqueezedAround(ScreenBox(canvas, o.Rect).Center, button.PressedScale);
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
                visitor.Visit(canvas, g, scope);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (child.ActiveSelf && !child.IsDestroyed)
                Visit(canvas, child, scope, visitor);
        }
    }

    /// <summary>The screen bounds of a rectangle on a canvas, before any squeeze.</summary>
    public static Box ScreenBox(Canvas canvas, UiRect rect)
    {
        var r = rect.Rect;
        var a = ScreenOf(canvas, rect, r.Min);
        var box = new Box(a, a)
            .Including(ScreenOf(canvas, rect, new Vector2(r.Min.X, r.Max.Y)))
            .Including(ScreenOf(canvas, rect, r.Max))
            .Including(ScreenOf(canvas, rect, new Vector2(r.Max.X, r.Min.Y)));
        return box;
    }

    static Vector2 ScreenOf(Canvas canvas, Transform t, Vector2 local) => canvas.WorldToScreen(t.TransformPoint(new Vector3(local, 0)));
}
