/*
 * Checks the quads that images turn into: partial fills, nine-part slicing, drawing order, group
 * alpha and the absence of allocation. Most tests set up one image on a canvas and read the result
 * through Ui.Quads, comparing screen corners, texture coordinates and colours with values worked
 * out by hand. Screen y grows upwards while the texture's v grows downwards, so the bottom of an
 * image has v = 1.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class DrawTests
{
    /// <summary>
    /// With Side this gives a rectangle from (100, 100) to (300, 300), on which the expected
    /// numbers below rest.
    /// </summary>
    static readonly Vector2 Corner = new(100);
    static readonly Vector2 Side = new(200);

    /// <summary>
    /// A quarter of 200 is 50. Horizontal origin 0 keeps x 100 to 150 with u 0 to 0.25, and origin
    /// 1 keeps 250 to 300 with u 0.75 to 1. Vertical origin 0 is the bottom, so y 100 to 150 shows
    /// v 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100, 100, 150, 300, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 250, 100, 300, 300, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, 100, 100, 300, 150, 0, 0.75f, 1, 1)]
    [InlineData(FillMethod.Vertical, 1, 100, 250, 300, 300, 0, 0, 1, 0.25f)]
    public void A_straight_fill_shows_that_share_of_the_rectangle_and_of_the_sprite(FillMethod method, int origin, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var image = Ui.Image(Ui.Canvas().Transform, "Bar", Corner, Side);
        image.Sprite = new Sprite("bar", new Texture("bar", 4, 4, new byte[64]), new Vector2(4));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var quad = Ui.Quads().Single();
        Assert.Equal(new Vector2(x0, y0), quad.Min);
        Assert.Equal(new Vector2(x1, y1), quad.Max);
        Assert.Equal(new Vector4(u0, v0, u1, v1), quad.Uv);
    });

    /// <summary>
    /// Origin 2 is the top and 0 the bottom. Each row names a filled quadrant whose opposite stays
    /// empty: three quarters anticlockwise from the top leave only quadrant 0 free, so that row
    /// probes 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 2, 0)]
    [InlineData(0.25f, false, 2, 3)]
    [InlineData(0.5f, true, 0, 2)]
    [InlineData(0.75f, false, 2, 2)]
    public void A_radial_fill_sweeps_from_its_origin_in_its_direction(float amount, bool clockwise, int fromTop, int side) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var image = Ui.Image(Ui.Canvas().Transform, "Timer", Corner, Side);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = fromTop;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var quads = Ui.Quads();
        float covered = quads.Sum(q => (q.Max.X - q.Min.X) * (q.Max.Y - q.Min.Y));
        // The sweep is made of upright rectangles, so its slanted edge is approximate; 2 % of the
        // whole area, 800 of 40000, is allowed. Overlapping quads would count twice and fail here.
        Assert.Equal(amount * Side.X * Side.Y, covered, Side.X * Side.Y * 0.02f);
        // Quadrants counted from the upper right, clockwise: the first one the sweep enters is filled.
        Vector2[] probes = [new(250, 250), new(250, 150), new(150, 150), new(150, 250)];
        Assert.True(quads.Any(q => Inside(q, probes[side])), $"quadrant {side} empty");
        Assert.False(quads.Any(q => Inside(q, probes[(side + 2) % 4])), "the opposite quadrant is filled");
    });

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_shrinks_them_together_when_there_is_no_room() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var image = Ui.Image(Ui.Canvas().Transform, "Panel", Corner, new Vector2(200, 100));
        // The border reads left 16, bottom 8, right 16, top 24, as the corner quads below show.
        image.Sprite = new Sprite("panel", new Texture("panel", 64, 64, new byte[64 * 64 * 4]), new Vector2(64), new Vector4(16, 8, 16, 24));
        image.Type = ImageType.Sliced;

        var quads = Ui.Quads();
        Assert.Equal(9, quads.Count);
        // Quads run from the lower left to the upper right, so 0 and 8 are opposite corners and 4
        // is the centre. The clip is copied from the actual quad, which leaves it out of the
        // comparison.
        Assert.Equal(new QuadDraw(image.Sprite.Texture, new(100, 100), new(116, 108), new(0, 0.875f, 0.25f, 1), Color.White, default) with { Clip = quads[0].Clip }, quads[0]);
        Assert.Equal(new Vector2(284, 176), quads[8].Min);
        Assert.Equal(new Vector2(300, 200), quads[8].Max);
        Assert.Equal(new Vector4(0.75f, 0, 1, 0.375f), quads[8].Uv);
        Assert.Equal(new Vector2(116, 108), quads[4].Min);
        Assert.Equal(new Vector2(284, 176), quads[4].Max);

        // Two side borders of 16 need 32 but only 16 is there, so each is halved to 8. The middle
        // column has no width left and its three quads disappear.
        image.Rect.SizeDelta = new Vector2(16, 100);
        quads = Ui.Quads();
        Assert.Equal(6, quads.Count);
        Assert.Equal(108, quads[0].Max.X);
    });

    [Fact]
    public void Items_follow_canvas_sorting_and_sibling_order_and_groups_multiply_their_alpha() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var top = Ui.Canvas("Top", order: 2);
        var bottom = Ui.Canvas("Bottom", order: 1);
        Ui.Image(top.Transform, "A", Corner, Side).Color = new Color(1, 0, 0);
        var outer = Ui.Rect(bottom.Transform, "Outer", Vector2.Zero, new Vector2(540, 960));
        outer.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Ui.Rect(outer, "Inner", Vector2.Zero, new Vector2(540, 960));
        inner.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Ui.Image(inner, "B", Corner, Side).Color = new Color(0, 1, 0);
        Ui.Image(bottom.Transform, "C", Corner, Side).Color = new Color(0, 0, 1, 0.8f);
        Ui.Image(bottom.Transform, "Hidden", Corner, Side).Object.SetActive(false);

        var colors = Ui.Quads().Select(q => q.Color).ToList();
        // Bottom comes first because its order is lower, though Top was created earlier. B passes
        // through two groups, 0.5 * 0.5 = 0.25; C lies outside them and keeps 0.8; the inactive
        // image draws nothing.
        Assert.Equal([new Color(0, 1, 0, 0.25f), new Color(0, 0, 1, 0.8f), new Color(1, 0, 0)], colors);
    });

    [Fact]
    public void An_idle_frame_builds_its_items_without_allocating() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas(scaling: CanvasScaling.Expand);
        var panel = Ui.Image(canvas.Transform, "Panel", Corner, Side);
        panel.Object.AddComponent<RectMask>();
        panel.Object.AddComponent<CanvasGroup>();
        var timer = Ui.Image(panel.Transform, "Timer", Vector2.Zero, Side);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.6f;
        Ui.Text(panel.Transform, "LEVEL <color=red>12</color> done", Side);
        var list = new DrawList();
        // Collecting twice beforehand lets buffers grow and first-time work finish, so that the
        // measured rounds show only the steady cost.
        UiRendering.Collect(list);
        list.Clear();
        UiRendering.Collect(list);

        Assert.Equal(0, Garbage.PerRound(() =>
        {
            list.Clear();
            UiRendering.Collect(list);
        }));
        // Guards against a zero that comes from drawing nothing.
        Assert.NotEmpty(list.Ui);
    });

    /// <summary>
    /// Edges count as inside.
    /// </summary>
    static bool Inside(QuadDraw q, Vector2 p) => p.X >= q.Min.X && p.X <= q.Max.X && p.Y >= q.Min.Y && p.Y <= q.Max.Y;
}
