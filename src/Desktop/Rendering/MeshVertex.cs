using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One vertex of a world mesh as the GPU reads it; the colour is four bytes, red first.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color)
{
    public const int Size = 36;
}
