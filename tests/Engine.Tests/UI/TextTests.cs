/*
 * Checks text layout by the glyphs it produces: wrapping, alignment, tags, automatic size,
 * clipping and text in the world. Expected numbers follow from the font's measures at size 10: 5.5
 * for a small letter, 6.6 for a capital, 2.6 for a space and 11.7 for a line. Baselines are
 * measured from the bottom of the screen, so later lines have smaller y.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Measured with the fallback font: lower case 0.55 em, capitals 0.66, a space 0.26, ascent 0.93, descent 0.24.</summary>
public class TextTests
{
    /// <summary>
    /// Unbroken, the first text is 3 * 5.5 + 2.6 + 3 * 5.5 = 35.6 wide and fits 40 but not 30. Of
    /// eight letters five fit into 30, 27.5 wide, and three go on. An empty line counts as a line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", 40, 1, 35.6f, 30.1f)]
    [InlineData("aaa bbb", 30, 2, 16.5f, 11)]
    [InlineData("aaaaaaaa", 30, 2, 27.5f, 11)]
    [InlineData("aa\n\naa", 100, 3, 11, 5.5f)]
    public void Wrapping_breaks_at_the_last_space_that_fits_or_inside_a_word_too_long_for_a_line(string value, float width, int lines, float firstLine, float lastGlyph) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var text = Ui.Text(Ui.Canvas().Transform, value, new Vector2(width, 100));

        Assert.Equal(lines, text.LineCount);
        var glyphs = Ui.Glyphs();
        float top = glyphs[0].Baseline.Y;
        // A baseline marks a glyph's left edge, so one letter's width is added to reach the end of
        // the line.
        Assert.Equal(firstLine, glyphs.Where(g => g.Baseline.Y == top).Max(g => g.Baseline.X) + 5.5f, 1e-3f);
        Assert.Equal(lastGlyph, glyphs[^1].Baseline.X, 1e-3f);
        Assert.Equal(top - (lines - 1) * 11.7f, glyphs[^1].Baseline.Y, 1e-3f);
    });

    /// <summary>
    /// The block is 11 wide and 11.7 high in 100 by 50. Centred, x is 89 / 2 = 44.5 and the
    /// baseline (50 - 11.7) / 2 + 2.4 = 21.55; at the top it is 50 - 9.3, at the bottom just the
    /// descent, 2.4.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 40.7f)]
    [InlineData(TextAlign.Top, 44.5f, 40.7f)]
    [InlineData(TextAlign.Center, 44.5f, 21.55f)]
    [InlineData(TextAlign.Right, 89, 21.55f)]
    [InlineData(TextAlign.BottomRight, 89, 2.4f)]
    [InlineData(TextAlign.BottomLeft, 0, 2.4f)]
    public void Alignment_places_the_block_in_its_rectangle(TextAlign alignment, float x, float baseline) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        Ui.Text(Ui.Canvas().Transform, "ab", new Vector2(100, 50), alignment);

        var first = Ui.Glyphs()[0];
        Assert.Equal(x, first.Baseline.X, 1e-3f);
        Assert.Equal(baseline, first.Baseline.Y, 1e-3f);
        Assert.Equal(10, first.PixelSize, 1e-3f);
        Assert.Same(Font.Fallback, first.Font);
    });

    [Fact]
    public void Tags_colour_runs_and_place_sprites_and_unknown_tags_show_as_written() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var coin = new Sprite("coin", new Texture("coin", 2, 1, new byte[8]), new Vector2(20, 10));
        // The sprite tag finds its picture by this key.
        Text.Sprites["coin"] = coin;
        var text = Ui.Text(Ui.Canvas().Transform, "a<color=#FF0000>b</color><sprite name=\"coin\">c<color=blue><b>", new Vector2(200, 50));
        text.OutlineWidth = 2;

        var glyphs = Ui.Glyphs();
        Assert.Equal("abc<b>", string.Concat(glyphs.Select(g => (char)g.CodePoint)));
        // Colour ends at its closing tag, so "c" is white again; blue is left open and also
        // colours the unknown tag's letters.
        Assert.Equal([Color.White, new Color(1, 0, 0), Color.White, new Color(0, 0, 1)], glyphs.Take(3).Append(glyphs[4]).Select(g => g.Color));
        Assert.All(glyphs, g => Assert.Equal(2, g.Outline));
        var sprite = Ui.Quads().Single();
        Assert.Same(coin.Texture, sprite.Texture);
        Assert.Equal(11, sprite.Min.X, 1e-3f);
        // The sprite is as high as the line, 11.7, and twice as wide because it is 20 by 10. It
        // starts after two letters at 11, which puts "c" at 11 + 23.4 = 34.4.
        Assert.Equal(23.4f, sprite.Max.X - sprite.Min.X, 1e-3f);
        Assert.Equal(11.7f, sprite.Max.Y - sprite.Min.Y, 1e-3f);
        Assert.Equal(34.4f, glyphs[2].Baseline.X, 1e-3f);
    });

    [Fact]
    public void Preferred_sizes_measure_the_text_and_auto_size_picks_the_largest_that_fits() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var canvas = Ui.Canvas();
        var label = Ui.Text(canvas.Transform, "AB a\na", new Vector2(100, 100));
        // The widest line counts: 2 * 6.6 + 2.6 + 5.5.
        Assert.Equal(21.3f, label.PreferredWidth, 1e-3f);

        var fitted = Ui.Text(canvas.Transform, "aaaa", new Vector2(100, 20));
        fitted.AutoSize = true;
        fitted.MinSize = 5;
        fitted.MaxSize = 50;
        // Height is the limit here: one line takes 1.17 times the size.
        Assert.Equal(20 / 1.17f, fitted.ResolvedSize, 0.05f);
        fitted.Rect.SizeDelta = new Vector2(11, 40);
        // At size 10 two letters fill the width of 11 exactly, giving two lines. Anything larger
        // leaves one letter per line, and four lines fit into 40 only up to about 8.5.
        Assert.Equal(10, fitted.ResolvedSize, 0.05f);
        Assert.Equal(2, fitted.LineCount);
    });

    [Fact]
    public void Clipped_text_stays_inside_its_rectangle_and_the_default_font_can_be_replaced() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Each glyph advances a full em, 10 at this size, so the second runs from 10 to 20 and
        // crosses the edge at 15. It is kept and cut by the clip rectangle.
        var wide = new Font("Wide", 1, 0.25f, 0, _ => 1);
        Text.DefaultFont = wide;
        var text = Ui.Text(Ui.Canvas().Transform, "ab", new Vector2(15, 50));
        text.Overflow = TextOverflow.Clip;
        text.Wrap = false;

        var glyphs = Ui.Glyphs();
        Assert.All(glyphs, g => Assert.Same(wide, g.Font));
        Assert.Equal(10, glyphs[1].Baseline.X, 1e-3f);
        Assert.All(glyphs, g => Assert.Equal(new Vector4(0, 0, 15, 50), g.Clip));
    });
    /// <summary>
    /// The sign stands upright at 0 and lies flat at 90, so the pitched camera sees it
    /// foreshortened in two different ways.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void Text_in_the_world_spaces_its_glyphs_as_screen_text_does_however_the_camera_sees_it(float tilt) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 30, -20);
        eye.Transform.LocalEuler = new Vector3(58, 0, 0);
        // The sign is given no camera of its own, so the main one is marked by tag.
        eye.Object.Tag = Camera.MainTag;
        var sign = SceneObject.CreateUi("Sign").AddComponent<Canvas>();
        sign.Mode = CanvasMode.World;
        sign.Object.Rect.SizeDelta = new Vector2(200, 100);
        sign.Object.Rect.LocalPosition = Vector3.Zero;
        // Brings 200 by 100 canvas units down to 2 by 1 in the world.
        sign.Object.Rect.LocalScale = new Vector3(0.01f);
        sign.Object.Rect.LocalEuler = new Vector3(tilt, 0, 0);
        var text = SceneObject.CreateUi("Count", sign.Transform).AddComponent<Text>();
        text.Rect.Fill();
        text.Value = "90";
        text.Size = 80;

        var glyphs = Ui.Glyphs();
        float size = glyphs[0].PixelSize;
        float advance = Font.Fallback.Advance('9');
        // Dividing by the pixel size leaves the spacing in ems, which must equal the font's
        // advance at whatever size the camera shows the text.
        Assert.Equal(advance, (glyphs[1].Baseline.X - glyphs[0].Baseline.X) / size, 1e-3f);
        // Halfway between the left edge of "9" and the right edge of "0", which must fall on the
        // sign's centre.
        float middle = (glyphs[0].Baseline.X + glyphs[1].Baseline.X + Font.Fallback.Advance('0') * size) / 2;
        Assert.Equal(sign.WorldToScreen(sign.Transform.Position).X, middle, 0.05f);
    });
}
