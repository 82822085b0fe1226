using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The engine's projections put depth in 0 to 1; OpenGL clips to -1 to 1.</summary>
static class Depth
{
    public static readonly Matrix4x4 ToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);
}
