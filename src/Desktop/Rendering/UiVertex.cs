using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One corner of a UI quad: screen pixels, texture coordinates, premultiplied fill and outline, and whether it is a glyph.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color, uint Outline, float Glyph)
{
    public const int Size = 28;
}
