using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the UI under a screen point and sends pointer events to it. A press goes to the nearest object at or
/// above the top-most hit that handles presses; the release goes to the same object wherever it happens; a
/// click needs the release over the object that would take a click at the press, and no drag in between.
/// </summary>
public static class UiEvents
{
    /// <summary>How far, in points, a press moves before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    static readonly UiHitTester tester = new();
    static readonly List<Graphic> hits = [];
    static readonly Dictionary<int, PointerData> presses = [];
    static SceneObject? hovered;

    /// <summary>The UI graphics under a screen point (pixels, origin bottom-left), top-most first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screen)
    {
        UiTree.Refresh();
        var found = new List<Graphic>();
        Collect(screen, found);
        return found;
    }

    public static bool IsPointerOverUi(Vector2 screen)
    {
        UiTree.Refresh();
        Collect(screen, hits);
        return hits.Count > 0;
    }

    static void Collect(Vector2 screen, List<Graphic> into)
    {
        into.Clear();
        tester.Point = screen;
        var canvases = UiTree.Sorted;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            tester.Hits.Clear();
            UiTree.Walk(canvases[c], tester);
            for (int i = tester.Hits.Count - 1; i >= 0; i--)
                into.Add(tester.Hits[i]);
        }
    }

    internal static void Dispatch(PointerEvent e)
    {
        UiTree.Refresh();
        Collect(e.Position, hits);
        var top = hits.Count > 0 ? hits[0].Object : null;
        Hover(top, e);
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Press(top, e);
                break;
            case PointerPhase.Move when presses.TryGetValue(e.PointerId, out var moving):
                Move(moving, e.Position);
                break;
            case PointerPhase.Up when presses.Remove(e.PointerId, out var released):
                Release(released, top, e.Position);
                break;
        }
    }

    static void Press(SceneObject? top, PointerEvent e)
    {
        TextInput.BlurUnlessUnder(top);
        var pointer = new PointerData { PointerId = e.PointerId, Position = e.Position, PressPosition = e.Position };
        presses[e.PointerId] = pointer;
        pointer.ClickTarget = HandlerOf<IPointerClick>(top);
        pointer.DragTarget = HandlerOf<IDraggable>(top);
        pointer.Pressed = HandlerOf<IPointerDown>(top) ?? pointer.ClickTarget;
        Send<IPointerDown>(HandlerOf<IPointerDown>(top), pointer, static (h, p) => h.OnPointerDown(p));
    }

    static void Move(PointerData pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (pointer.DragTarget == null)
            return;
        if (!pointer.Dragging)
        {
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold * Screen.Density)
                return;
            pointer.Dragging = true;
            Send<IDraggable>(pointer.DragTarget, pointer, static (h, p) => h.OnBeginDrag(p));
        }
        Send<IDraggable>(pointer.DragTarget, pointer, static (h, p) => h.OnDrag(p));
    }

    static void Release(PointerData pointer, SceneObject? top, Vector2 position)
    {
        if (position != pointer.Position)
            Move(pointer, position);
        Send<IPointerUp>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        if (pointer.Dragging)
            Send<IDraggable>(pointer.DragTarget, pointer, static (h, p) => h.OnEndDrag(p));
        else if (pointer.ClickTarget != null && HandlerOf<IPointerClick>(top) == pointer.ClickTarget)
            Send<IPointerClick>(pointer.ClickTarget, pointer, static (h, p) => h.OnPointerClick(p));
    }

    static void Hover(SceneObject? top, PointerEvent e)
    {
        if (top == hovered)
            return;
        var pointer = new PointerData { PointerId = e.PointerId, Position = e.Position, PressPosition = e.Position };
        if (SceneObject.IsAlive(hovered))
            Send<IPointerExit>(HandlerOf<IPointerExit>(hovered), pointer, static (h, p) => h.OnPointerExit(p));
        hovered = top;
        Send<IPointerEnter>(HandlerOf<IPointerEnter>(top), pointer, static (h, p) => h.OnPointerEnter(p));
    }

    /// <summary>The nearest object at or above <paramref name="o"/> with an active component that handles <typeparamref name="THandler"/>.</summary>
    static SceneObject? HandlerOf<THandler>(SceneObject? o) where THandler : class
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            foreach (var c in t.Object.Components)
                if (c is THandler && c.IsActiveAndEnabled)
                    return t.Object;
        return null;
    }

    /// <summary>Sends an event to every handler on the object, each guarded.</summary>
    static void Send<THandler>(SceneObject? o, PointerData pointer, Action<THandler, PointerData> call) where THandler : class
    {
        if (o == null || o.IsDestroyed)
            return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception e)
            {
                Log.Exception(e, o);
            }
        }
    }
}
