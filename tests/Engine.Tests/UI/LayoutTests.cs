/*
 * Checks how anchors, offsets, pivots and canvas scaling resolve to rectangles on the screen, and
 * how those react when the screen, a parent or the hierarchy changes. Each test builds a small
 * tree, often changes one input afterwards, and reads the boxes straight away without running a
 * frame, so layout has to be up to date whenever it is read. Expected boxes are given as
 * lower-left and upper-right corners.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 960 by 540 that is
    /// min(0.889, 0.28125), so the height decides and the canvas becomes wider than 1080 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(540, 1260, 0.5f)]
    [InlineData(960, 540, 0.28125f)]
    public void A_portrait_layout_keeps_its_edges_on_every_screen_shape(int width, int height, float scale) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas(scaling: CanvasScaling.Expand);
        var bar = SceneObject.CreateUi("Bar", canvas.Transform).Rect;
        // Both anchors lie on the top edge and the pivot is at the top, so the bar spans the full
        // width and hangs 120 units down.
        bar.SetAnchors(new Vector2(0, 1), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 120);
        var corner = Ui.Rect(canvas.Transform, "Corner", new Vector2(40, 40), new Vector2(200, 100));
        var panel = SceneObject.CreateUi("Panel", canvas.Transform).Rect;
        panel.SizeDelta = new Vector2(800, 600);

        // The size changes after the tree is built, so the rectangles must follow it.
        Screen.Set(width, height);

        Assert.Equal(scale, canvas.ScaleFactor, 1e-5f);
        Assert.Equal(new Vector2(width, height) / scale, canvas.Object.Rect.Size);
        AssertBox(new Box(new(0, height - 120 * scale), new(width, height)), bar.ScreenBox);
        AssertBox(new Box(new Vector2(40 * scale), new Vector2(240, 140) * scale), corner.ScreenBox);
        // The canvas box stays in canvas units, free of the scale.
        AssertBox(new Box(new Vector2(40), new Vector2(240, 140)), corner.CanvasBox);
        var centre = new Vector2(width, height) / 2;
        AssertBox(new Box(centre - new Vector2(400, 300) * scale, centre + new Vector2(400, 300) * scale), panel.ScreenBox);
        // Expanding adds room on one axis and never goes below 1080 by 1920; the small margin
        // absorbs rounding.
        Assert.True(canvas.Object.Rect.Size.X >= 1080 - 1e-3f && canvas.Object.Rect.Size.Y >= 1920 - 1e-3f);
    });

    [Fact]
    public void Offsets_anchors_and_pivot_resolve_to_one_rectangle_and_follow_a_resized_parent() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas();
        var parent = Ui.Rect(canvas.Transform, "Parent", new Vector2(100, 100), new Vector2(200, 100));
        var child = SceneObject.CreateUi("Child", parent).Rect;
        // The parent covers x 100 to 300, so these anchors span x 200 to 300 and y 100 to 200. The
        // offsets move inwards from there, to (210, 105) and (290, 195).
        child.SetAnchors(new Vector2(0.5f, 0), new Vector2(1, 1));
        child.Pivot = new Vector2(0, 0);
        child.OffsetMin = new Vector2(10, 5);
        child.OffsetMax = new Vector2(-10, -5);

        Assert.Equal(new Vector2(80, 90), child.Size);
        // SizeDelta is the size less the anchor span: 80 - 100 and 90 - 100.
        Assert.Equal(new Vector2(-20, -10), child.SizeDelta);
        AssertBox(new Box(new(210, 105), new(290, 195)), child.ScreenBox);

        // The anchors now span x 300 to 500, and the unchanged offsets give 310 to 490.
        parent.SizeDelta = new Vector2(400, 100);
        AssertBox(new Box(new(310, 105), new(490, 195)), child.ScreenBox);
        Assert.Equal(new Vector2(10, 5), child.OffsetMin);

        // Moving the rectangle directly must be carried back into its offsets: 10 + 7 = 17.
        child.LocalPosition += new Vector3(7, 0, 0);
        Assert.Equal(new Vector2(17, 5), child.OffsetMin);
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(317, 105, 0), corners[0]);
        Assert.Equal(new Vector3(497, 195, 0), corners[2]);
    });

    [Fact]
    public void Copies_keep_their_layout_and_a_moved_rectangle_keeps_its_place_on_the_screen() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas();
        var small = Ui.Rect(canvas.Transform, "Small", new Vector2(0, 0), new Vector2(100, 100));
        var large = Ui.Rect(canvas.Transform, "Large", new Vector2(200, 0), new Vector2(300, 300));
        var badge = SceneObject.CreateUi("Badge", small).Rect;
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.SizeDelta = new Vector2(20, 20);
        badge.AnchoredPosition = new Vector2(-15, -15);

        // A copy keeps its anchored position, so it sits 15 inside the large parent's upper right
        // corner: centre (485, 285), 10 to each side.
        var copy = SceneObject.Copy(badge.Object, large).Rect;
        Assert.Equal(badge.AnchoredPosition, copy.AnchoredPosition);
        AssertBox(new Box(new(475, 275), new(495, 295)), copy.ScreenBox);

        var before = badge.ScreenBox;
        badge.SetParent(large);
        AssertBox(before, badge.ScreenBox);
        // Changing the parent does the reverse: the centre stays at (85, 85) on screen, and its
        // distance from the new corner (500, 300) becomes the anchored position.
        Assert.Equal(new Vector2(-415, -215), badge.AnchoredPosition);
    });

    [Fact]
    public void A_camera_canvas_fills_the_view_and_maps_screen_points_back_to_its_rectangles() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        // Moved and turned, so that the canvas matches the screen only if it follows the camera's
        // full pose.
        eye.Transform.Position = new Vector3(3, 4, -20);
        eye.Transform.LocalEuler = new Vector3(10, 30, 0);
        var canvas = Ui.Canvas();
        canvas.Mode = CanvasMode.ScreenCamera;
        canvas.WorldCamera = eye;
        canvas.PlaneDistance = 10;
        // Puts the canvas in front of the camera now, as no frame runs before the boxes are read.
        canvas.Place();
        var full = SceneObject.CreateUi("Full", canvas.Transform).Rect;
        full.Fill();
        var spot = Ui.Rect(canvas.Transform, "Spot", new Vector2(100, 200), new Vector2(50, 50));

        AssertBox(new Box(Vector2.Zero, new Vector2(540, 960)), full.ScreenBox, 0.05f);
        AssertBox(new Box(new(100, 200), new(150, 250)), spot.ScreenBox, 0.05f);
        // The spot starts at (100, 200), so the screen point (110, 230) is (10, 30) within it. The
        // tolerance allows for rounding in the projection.
        Assert.True(spot.ScreenPointToLocal(new Vector2(110, 230), eye, out var local));
        Assert.Equal(10, local.X, 0.05f);
        Assert.Equal(30, local.Y, 0.05f);
    });

    /// <summary>
    /// Compares the two corners by distance, since computed positions are rarely equal to the last
    /// bit.
    /// </summary>
    static void AssertBox(Box expected, Box actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected.Min, actual.Min) <= tolerance && Vector2.Distance(expected.Max, actual.Max) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
