/*
 * Builds canvases, rectangles, images, buttons and text for the UI tests and reads back what they
 * would draw. The builders stack: a button starts from an image, and images and texts start from a
 * rectangle under the given parent. The read-back side takes no canvas: each call collects into a
 * new draw list, which can then be split into quads and glyphs.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees for the tests.</summary>
static class Ui
{
    public static Canvas Canvas(string name = "Canvas", int order = 0, CanvasScaling scaling = CanvasScaling.ConstantPixelSize)
    {
        var canvas = SceneObject.CreateUi(name).AddComponent<Canvas>();
        canvas.Scaling = scaling;
        canvas.SortingOrder = order;
        canvas.Place();
        return canvas;
    }

    /// <summary>A rectangle with its lower-left corner at <paramref name="position"/> of its parent's lower-left corner.</summary>
    public static UiRect Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        // With anchors and pivot all at zero, the size delta is the full size and the position a
        // plain offset: position (10, 20) with size (30, 40) covers 10 to 40 across and 20 to 60
        // up.
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, position, size).Object.AddComponent<Image>();

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, position, size);
        return image.Object.AddComponent<Button>();
    }

    public static Text Text(Transform parent, string value, Vector2 size, TextAlign alignment = TextAlign.TopLeft)
    {
        var text = Rect(parent, "Text", Vector2.Zero, size).Object.AddComponent<Text>();
        text.Value = value;
        text.Size = 10;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>Builds the draw list's UI items as a frame would.</summary>
    public static List<UiItem> Draw()
    {
        var list = new DrawList();
        UiRendering.Collect(list);
        return list.Ui;
    }

    public static List<QuadDraw> Quads() => Draw().Where(i => !i.IsGlyph).Select(i => i.Quad).ToList();

    public static List<GlyphDraw> Glyphs() => Draw().Where(i => i.IsGlyph).Select(i => i.Glyph).ToList();

    /// <summary>
    /// Only queues the move; a test must still let the input be processed before it looks for an
    /// effect.
    /// </summary>
    public static void Move(Vector2 screen) => Input.QueuePointer(new PointerEvent(PointerPhase.Move, screen));

    public static string Names(IEnumerable<Graphic> graphics) => string.Join(",", graphics.Select(g => g.Name));
}
