using System.Numerics;

namespace Engine;

/// <summary>
/// Lets the pointer drag a content rectangle inside a viewport (the scroll view's own rectangle unless set),
/// which should hold the content as a child and clip it with a <see cref="RectMask"/>. The content never leaves
/// the viewport's edges. Normalised positions run from 0 at the left and the bottom to 1 at the right and the top.
/// </summary>
public sealed class ScrollView : SceneComponent, IDraggable
{
    Vector2 reported = new(float.NaN);

    public UiRect? Content;
    public UiRect? Viewport;
    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Raised with the normalised position whenever it changes, by dragging, by code or by a change of size.</summary>
    public EventList<Vector2> OnValueChanged = new();

    UiRect View => Viewport ?? Object.Rect;

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var (content, view) = Extents();
            var hidden = content.Size - view.Size;
            return new Vector2(
                hidden.X > 0 ? (view.Min.X - content.Min.X) / hidden.X : 0,
                hidden.Y > 0 ? (view.Min.Y - content.Min.Y) / hidden.Y : 0);
        }
        set
        {
            if (Content == null)
                return;
            var (content, view) = Extents();
            var hidden = Vector2.Max(content.Size - view.Size, Vector2.Zero);
            var wanted = view.Min - Vector2.Clamp(value, Vector2.Zero, Vector2.One) * hidden;
            MoveContent(wanted - content.Min);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public void OnDrag(PointerData pointer)
    {
        if (Content == null)
            return;
        var camera = Object.GetComponentInParent<Canvas>()?.EventCamera;
        if (!View.ScreenPointToLocal(pointer.Position, camera, out var now) ||
            !View.ScreenPointToLocal(pointer.Position - pointer.Delta, camera, out var before))
            return;
        var step = now - before;
        var (content, view) = Extents();
        // Only as far as keeps the content's edges outside the viewport's, on each axis it may move.
        var low = Vector2.Min(view.Max - content.Max, Vector2.Zero);
        var high = Vector2.Max(view.Min - content.Min, Vector2.Zero);
        step = Vector2.Clamp(step, low, high);
        MoveContent(new Vector2(Horizontal ? step.X : 0, Vertical ? step.Y : 0));
    }

    protected internal override void OnEnable() => reported = NormalizedPosition;

    protected internal override void OnFrame() => Report();

    /// <summary>The content's bounds and the viewport's rectangle, both in the viewport's space.</summary>
    (Box Content, Box View) Extents()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var view = View;
        var first = view.InverseTransformPoint(corners[0]);
        var box = new Box(new(first.X, first.Y), new(first.X, first.Y));
        for (int i = 1; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            box = box.Including(new Vector2(p.X, p.Y));
        }
        return (box, view.Rect);
    }

    void MoveContent(Vector2 step)
    {
        if (step == Vector2.Zero)
            return;
        var content = Content!;
        // The step is in the viewport's units; the content moves in its parent's.
        var parent = content.Parent ?? View;
        var from = parent.InverseTransformPoint(View.TransformPoint(Vector3.Zero));
        var to = parent.InverseTransformPoint(View.TransformPoint(new Vector3(step, 0)));
        content.AnchoredPosition += new Vector2(to.X - from.X, to.Y - from.Y);
        Report();
    }

    void Report()
    {
        var now = NormalizedPosition;
        if (now == reported)
            return;
        reported = now;
        OnValueChanged.Invoke(now);
    }
}
