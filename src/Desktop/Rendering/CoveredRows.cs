using Engine;
using Texture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>
/// The rows at the bottom and the top of the game screen that an opaque UI quad covers from edge to edge, such
/// as a banner strip: the world under them would be shaded only to be painted over.
/// </summary>
static class CoveredRows
{
    /// <summary>Whole rows only, so that no pixel the UI leaves even partly open is skipped.</summary>
    public static (int Bottom, int Top) Of(List<UiItem> ui, int width, int height, Func<Texture, bool> isOpaque)
    {
        int bottom = 0, top = 0;
        foreach (var item in ui)
        {
            if (item.IsGlyph || item.Quad.Color.A < 1 || item.Quad.Texture is { } texture && !isOpaque(texture))
                continue;
            var q = item.Quad;
            float left = MathF.Max(q.Min.X, q.Clip.X), right = MathF.Min(q.Max.X, q.Clip.Z);
            float low = MathF.Max(q.Min.Y, q.Clip.Y), high = MathF.Min(q.Max.Y, q.Clip.W);
            if (left > 0 || right < width || low >= high)
                continue;
            if (low <= 0)
                bottom = Math.Max(bottom, (int)MathF.Floor(high));
            if (high >= height)
                top = Math.Max(top, height - (int)MathF.Ceiling(low));
        }
        bottom = Math.Min(bottom, height);
        return (bottom, Math.Min(top, height - bottom));
    }
}
