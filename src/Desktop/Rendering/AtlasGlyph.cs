using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A glyph's place in the atlas, with its bottom-left corner relative to the baseline point, in pixels.</summary>
readonly record struct AtlasGlyph(Vector4 Uv, Vector2 Offset, Vector2 Size)
{
    public bool IsEmpty => Size.X <= 0;
}
