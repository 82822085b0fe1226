using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the quads and glyphs that graphics give in their own local space into screen items. Each graphic's
/// local space maps to the screen as an affine map (origin and the images of the two unit axes), so that a
/// graphic costs three projections however many items it draws. Glyphs are drawn upright at one pixel size, so a
/// line of text advances at that size along the graphic's x axis: a slanted view squeezes a word's height and its
/// spacing alike, as a straight view would.
/// </summary>
sealed class UiPainter : IUiVisitor
{
    List<UiItem> items = [];
    Vector2 origin;
    Vector2 axisX;
    Vector2 axisY;
    Vector2 lineDirection;
    Vector4 clip;
    float alpha;
    Color tint;

    public void Paint(List<UiItem> into)
    {
        items = into;
        var canvases = UiTree.Sorted;
        for (int i = 0; i < canvases.Count; i++)
            UiTree.Walk(canvases[i], this);
    }

    public void Visit(Canvas canvas, Graphic graphic, in UiScope scope)
    {
        float a = scope.Alpha * graphic.Color.A * graphic.Tint.A;
        if (a <= 0 || scope.Clip.IsEmpty)
            return;
        var t = graphic.Transform;
        origin = scope.Squeeze(canvas.WorldToScreen(t.TransformPoint(Vector3.Zero)));
        axisX = scope.Squeeze(canvas.WorldToScreen(t.TransformPoint(Vector3.UnitX))) - origin;
        axisY = scope.Squeeze(canvas.WorldToScreen(t.TransformPoint(Vector3.UnitY))) - origin;
        float across = axisX.Length();
        lineDirection = across > 0 ? axisX / across : Vector2.Zero;
        clip = scope.Clip.ToVector4();
        alpha = scope.Alpha;
        tint = graphic.Tint;
        graphic.Draw(this);
    }

    /// <summary>Screen pixels per local unit, upward.</summary>
    public float PixelsPerUnit => axisY.Length();

    public Vector2 ToScreen(Vector2 local) => origin + local.X * axisX + local.Y * axisY;

    /// <summary>The screen point <paramref name="along"/> local units past <paramref name="anchor"/> on a line of text, at the glyphs' scale.</summary>
    public Vector2 OnLine(Vector2 anchor, float along) => ToScreen(anchor) + lineDirection * (along * PixelsPerUnit);

    /// <summary>Narrows the clip, for the rest of this graphic, to a local box.</summary>
    public void ClipTo(Box local)
    {
        var a = ToScreen(local.Min);
        var b = ToScreen(local.Max);
        var box = new Box(Vector2.Min(a, b), Vector2.Max(a, b)).Intersect(new Box(new(clip.X, clip.Y), new(clip.Z, clip.W)));
        clip = box.ToVector4();
    }

    /// <summary>A quad over a local box; <paramref name="uv"/> is left, top, right, bottom of the texture.</summary>
    public void Quad(Texture? texture, Box local, Vector4 uv, Color color) => ScreenQuad(texture, ToScreen(local.Min), ToScreen(local.Max), uv, color);

    /// <summary>A quad between two screen corners, the images of the local box's lower-left and upper-right.</summary>
    public void ScreenQuad(Texture? texture, Vector2 a, Vector2 b, Vector4 uv, Color color)
    {
        // A mirrored axis mirrors the picture with it.
        if (a.X > b.X)
            (uv.X, uv.Z) = (uv.Z, uv.X);
        if (a.Y > b.Y)
            (uv.Y, uv.W) = (uv.W, uv.Y);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.Z || min.Y >= clip.W || max.X <= min.X || max.Y <= min.Y)
            return;
        items.Add(UiItem.Of(new QuadDraw(texture, min, max, uv, Shade(color), clip)));
    }

    /// <summary>A glyph whose baseline starts at the screen point <paramref name="at"/>; <paramref name="size"/> is in local units.</summary>
    public void Glyph(Font font, int codePoint, float size, Vector2 at, Color color, float outline, Color outlineColor)
    {
        float pixels = PixelsPerUnit;
        float reach = size * pixels;
        if (at.X + reach <= clip.X || at.Y + reach <= clip.Y || at.X - reach >= clip.Z || at.Y - reach >= clip.W)
            return;
        items.Add(UiItem.Of(new GlyphDraw(font, codePoint, reach, at, Shade(color), outline * pixels, Shade(outlineColor), clip)));
    }

    Color Shade(Color color) => (color * tint) with { A = color.A * tint.A * alpha };
}
