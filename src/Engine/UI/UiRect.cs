using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of the UI laid out inside its parent's rectangle by anchors, pivot, size and offset. The anchors
/// mark fractions of the parent's rectangle; the size delta is what the rectangle adds to the span between them;
/// the anchored position is where the pivot stands relative to the anchors' reference point. The local position
/// follows from these, so moving the transform directly moves the anchored position too, and a parent that
/// changes size carries its children's layout with it.
/// </summary>
public class UiRect : Transform
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 sizeDelta = new(100);
    Vector2 anchoredPosition;

    // The local position that the layout last produced, and the parent it was produced under: a local position
    // that differs was set from outside, a parent that differs means the object was moved to another parent.
    Vector2 placed;
    Transform? placedUnder;
    bool placedOnce;
    bool placing;

    internal UiRect(SceneObject owner) : base(owner)
    {
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Relayout(); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Relayout(); }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = value; Relayout(); }
    }

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            placing = true;
            LocalPosition = LocalPosition with { Z = value.Z };
            placing = false;
            Relayout();
        }
    }

    public void SetAnchoredX(float x) => AnchoredPosition = anchoredPosition with { X = x };

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
            Relayout();
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
            Relayout();
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Relayout();
    }

    /// <summary>Covers the parent's rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public void Fill(float inset = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2 * inset);
        Relayout();
    }

    public Vector2 Size => ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own local space: the pivot is at the origin.</summary>
    public Box Rect
    {
        get
        {
            var size = Size;
            var min = -pivot * size;
            return new Box(min, min + size);
        }
    }

    /// <summary>The corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.Min.X, r.Min.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.Min.X, r.Max.Y, 0));
        corners[2] = TransformPoint(new Vector3(r.Max.X, r.Max.Y, 0));
        corners[3] = TransformPoint(new Vector3(r.Max.X, r.Min.Y, 0));
    }

    /// <summary>The rectangle in the units of its root canvas, relative to the canvas's lower-left corner.</summary>
    public Box CanvasBox
    {
        get
        {
            var canvas = Object.GetComponentInParent<Canvas>()?.Root;
            if (canvas == null)
                return Rect;
            var root = canvas.Object.Rect;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var box = BoundsOf(corners, p => ToVector2(root.InverseTransformPoint(p)));
            var origin = root.Rect.Min;
            return new Box(box.Min - origin, box.Max - origin);
        }
    }

    /// <summary>The rectangle's bounds on the screen in pixels, origin bottom-left.</summary>
    public Box ScreenBox
    {
        get
        {
            var canvas = Object.GetComponentInParent<Canvas>();
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return BoundsOf(corners, p => canvas?.WorldToScreen(p) ?? ToVector2(p));
        }
    }

    /// <summary>
    /// Turns a screen point into a point of this rectangle's local space, as seen through <paramref name="camera"/>
    /// (none for an overlay canvas). False when the view ray runs along the rectangle's plane.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        if (camera == null)
        {
            local = ToVector2(InverseTransformPoint(new Vector3(screen, 0)));
            return true;
        }
        var ray = camera.ScreenPointToRay(screen);
        var normal = Vector3.Transform(Vector3.UnitZ, Rotation);
        float along = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(along) < 1e-6f)
        {
            local = default;
            return false;
        }
        float distance = Vector3.Dot(Position - ray.Origin, normal) / along;
        local = ToVector2(InverseTransformPoint(ray.Origin + ray.Direction * distance));
        return true;
    }

    internal override void CopyPose(Transform from)
    {
        if (from is UiRect r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            sizeDelta = r.sizeDelta;
            anchoredPosition = r.anchoredPosition;
        }
        placing = true;
        base.CopyPose(from);
        placing = false;
        placedUnder = Parent;
        placedOnce = true;
        Relayout();
    }

    protected override void OnChanged()
    {
        if (!placing)
            Follow();
    }

    /// <summary>Takes in a change made from outside the layout: a new parent, a moved transform, a resized parent.</summary>
    void Follow()
    {
        var local = ToVector2(LocalPosition);
        if (Parent != placedUnder)
        {
            placedUnder = Parent;
            // A new object starts at its anchors; a moved one keeps where its transform put it.
            if (placedOnce)
                anchoredPosition = local - AnchorReference();
            placedOnce = true;
        }
        else if (local != placed)
        {
            anchoredPosition += local - placed;
        }
        Place();
    }

    void Relayout()
    {
        if (!Place())
            MarkDirty();
    }

    /// <summary>Writes the local position that the layout asks for; true when it moved.</summary>
    bool Place()
    {
        var target = AnchorReference() + anchoredPosition;
        placed = target;
        var local = LocalPosition;
        if (local.X == target.X && local.Y == target.Y)
            return false;
        placing = true;
        LocalPosition = new Vector3(target, local.Z);
        placing = false;
        return true;
    }

    Box ParentRect => Parent is UiRect parent ? parent.Rect : default;

    /// <summary>Where the pivot stands, in the parent's space, when the anchored position is zero.</summary>
    Vector2 AnchorReference()
    {
        var parent = ParentRect;
        return parent.At(anchorMin) + parent.Size * (anchorMax - anchorMin) * pivot;
    }

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    static Box BoundsOf(ReadOnlySpan<Vector3> corners, Func<Vector3, Vector2> map)
    {
        var first = map(corners[0]);
        var box = new Box(first, first);
        for (int i = 1; i < corners.Length; i++)
            box = box.Including(map(corners[i]));
        return box;
    }
}
