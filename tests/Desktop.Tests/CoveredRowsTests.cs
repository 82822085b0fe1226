/*
 * Checks CoveredRows.Of, which counts the whole pixel rows that opaque quads hide, inward from the
 * bottom and top edges of the screen. Y grows upward, and the answer is the pair (bottom, top). A
 * quad counts only when it spans the full width, is fully opaque and is not clipped short.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests;

public class CoveredRowsTests
{
    const int Width = 540, Height = 960;
    /// <summary>
    /// A clip as large as the screen, so that it cuts nothing off.
    /// </summary>
    static readonly Vector4 Open = new(0, 0, Width, Height);
    static readonly Texture OpaqueCard = new("card", 1, 1, [9, 9, 9, 255]);
    static readonly Texture ClearCard = new("clear", 1, 1, [9, 9, 9, 128]);

    /// <summary>
    /// Partly covered rows do not count: a strip up to 85.7 hides 85 rows, and a bar from 900.4 to
    /// 960 hides rows 901 to 959, which is 59.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 540, 85.7f, 1, false, 85, 0)] // a banner strip: whole rows only
    [InlineData(0, 900.4f, 540, 960, 1, false, 0, 59)] // a bar along the top
    [InlineData(-10, 0, 560, 85, 1, false, 85, 0)] // wider than the screen
    [InlineData(0, 0, 539, 85, 1, false, 0, 0)] // a column left open
    [InlineData(0, 1, 540, 85, 1, false, 0, 0)] // a row left open below
    [InlineData(0, 0, 540, 85, 0.99f, false, 0, 0)] // see-through
    [InlineData(0, 0, 540, 960, 1, false, 960, 0)] // the whole screen, counted once
    [InlineData(0, 0, 540, 85, 1, true, 85, 0)] // an opaque texture
    public void Opaque_quads_across_the_screen_cover_rows_from_its_edges(
        float minX, float minY, float maxX, float maxY, float alpha, bool textured, int bottom, int top)
    {
        var quad = new QuadDraw(textured ? OpaqueCard : null, new(minX, minY), new(maxX, maxY), Vector4.Zero, new Color(0, 0, 1, alpha), Open);
        Assert.Equal((bottom, top), CoveredRows.Of([UiItem.Of(quad)], Width, Height, IsOpaque));
    }

    [Fact]
    public void A_see_through_texture_a_clip_or_a_glyph_covers_nothing()
    {
        // Each item fails for one reason of its own: a texture that is not opaque, a clip that
        // leaves the right half open, and a glyph.
        var strip = new QuadDraw(ClearCard, Vector2.Zero, new(Width, 85), Vector4.Zero, Color.White, Open);
        var clipped = strip with { Texture = null, Clip = new Vector4(0, 0, Width / 2, Height) };
        var glyph = new GlyphDraw(new Font("Body", 0.8f, 0.2f, 0, _ => 0.5f), 'A', 400, Vector2.Zero, Color.White, 0, Color.Clear, Open);
        Assert.Equal((0, 0), CoveredRows.Of([UiItem.Of(strip), UiItem.Of(clipped), UiItem.Of(glyph)], Width, Height, IsOpaque));
    }

    /// <summary>
    /// Stands in for the caller's knowledge of which textures are opaque; quads without a texture
    /// are judged by their colour's alpha.
    /// </summary>
    static bool IsOpaque(Texture t) => t == OpaqueCard;
}
