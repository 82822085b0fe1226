using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a tree of UI rectangles, drawn and hit-tested as one layer. A root canvas sizes and places its
/// rectangle to cover the screen: as screen pixels for an overlay, on a plane in front of its camera for a
/// camera canvas; a world canvas stays where its transform puts it. Canvases stack by mode (camera and world
/// canvases under overlays), then by sorting order; the sorting layer's name is only carried, for the framework
/// to read. A nested canvas draws with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : SceneComponent
{
    public const string DefaultLayer = "Default";

    static readonly List<Canvas> enabled = [];
    static int nextSequence;

    int sequence;

    public CanvasMode Mode = CanvasMode.ScreenOverlay;

    /// <summary>The camera of a camera canvas, and the one that a world canvas is seen through (the main camera when none).</summary>
    public Camera? WorldCamera;

    /// <summary>How far in front of its camera a camera canvas stands, in world units.</summary>
    public float PlaneDistance = 100;

    public bool OverrideSorting;
    public string SortingLayerName = DefaultLayer;
    public int SortingOrder;

    public CanvasScaling Scaling = CanvasScaling.Expand;
    public Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>For <see cref="CanvasScaling.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float Match;

    /// <summary>Screen pixels per canvas unit, as last placed.</summary>
    public float ScaleFactor { get; private set; } = 1;

    internal static IReadOnlyList<Canvas> All => enabled;

    /// <summary>The nearest enclosing canvas, or none for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                foreach (var c in t.Object.Components)
                    if (c is Canvas canvas && canvas.IsActiveAndEnabled)
                        return canvas;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The outermost canvas this one sits in (itself when it is a root).</summary>
    public Canvas Root
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c != null; c = c.ParentCanvas)
                root = c;
            return root;
        }
    }

    /// <summary>The canvas whose sorting this one draws under: itself when it is a root or overrides sorting.</summary>
    internal Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.OverrideSorting && c.ParentCanvas is { } parent)
                c = parent;
            return c;
        }
    }

    /// <summary>The mode that decides placement and projection: a nested canvas takes its root's.</summary>
    internal CanvasMode EffectiveMode
    {
        get
        {
            var root = Root;
            return root.Mode == CanvasMode.ScreenCamera && root.WorldCamera == null ? CanvasMode.ScreenOverlay : root.Mode;
        }
    }

    protected internal override void OnEnable()
    {
        sequence = nextSequence++;
        enabled.Add(this);
        Screen.Resized += Place;
        Place();
    }

    protected internal override void OnDisable()
    {
        enabled.Remove(this);
        Screen.Resized -= Place;
    }

    /// <summary>The camera that the canvas is seen through: none for an overlay, where world units are screen pixels.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = Root;
            return root.Mode switch
            {
                CanvasMode.ScreenCamera => root.WorldCamera,
                CanvasMode.World => root.WorldCamera ?? Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>The screen point (pixels, origin bottom-left) of a world position on this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = EventCamera;
        if (camera == null)
            return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Sizes and places a root canvas for the current screen and camera; nested and world canvases are left alone.</summary>
    internal void Place()
    {
        if (!IsRootCanvas || Mode == CanvasMode.World)
            return;
        ScaleFactor = ScaleFor(Screen.Width, Screen.Height);
        var rect = Object.Rect;
        var size = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
        if (rect.SizeDelta != size || rect.Pivot != new Vector2(0.5f))
        {
            rect.Pivot = new Vector2(0.5f);
            rect.SizeDelta = size;
        }
        if (EffectiveMode == CanvasMode.ScreenCamera)
            FaceCamera(WorldCamera!);
        else
            SetPose(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0), Quaternion.Identity, ScaleFactor);
    }

    float ScaleFor(int width, int height)
    {
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        float byWidth = width / reference.X;
        float byHeight = height / reference.Y;
        return Scaling switch
        {
            CanvasScaling.MatchWidthOrHeight => MathF.Exp(float.Lerp(MathF.Log(byWidth), MathF.Log(byHeight), Math.Clamp(Match, 0, 1))),
            CanvasScaling.Expand => MathF.Min(byWidth, byHeight),
            _ => Screen.Density,
        };
    }

    /// <summary>Stands the canvas across the camera's view at the plane distance, so that it fills the view exactly.</summary>
    void FaceCamera(Camera camera)
    {
        var view = camera.Transform;
        float worldPerPixel = 2 * PlaneDistance * MathF.Tan(camera.FieldOfView * Angles.Rad / 2) / Screen.Height;
        // In the left-handed world the view's x is the transform's right, so the canvas takes the camera's turn.
        SetPose(view.Position + view.Forward * PlaneDistance, view.Rotation, ScaleFactor * worldPerPixel);
    }

    void SetPose(Vector3 position, Quaternion rotation, float scale)
    {
        var t = Transform;
        if (Vector3.DistanceSquared(t.Position, position) > 1e-8f)
            t.Position = position;
        if (MathF.Abs(Quaternion.Dot(t.Rotation, rotation)) < 1 - 1e-7f)
            t.Rotation = rotation;
        if (t.LocalScale != new Vector3(scale))
            t.LocalScale = new Vector3(scale);
    }

    /// <summary>Stacking order, bottom first: camera and world canvases under overlays, then order and age.</summary>
    internal static int CompareForDrawing(Canvas a, Canvas b)
    {
        int c = (a.EffectiveMode == CanvasMode.ScreenOverlay).CompareTo(b.EffectiveMode == CanvasMode.ScreenOverlay);
        if (c == 0)
            c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    }
}
