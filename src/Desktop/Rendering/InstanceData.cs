using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Rendering;

/// <summary>One drawn copy of a mesh as the GPU reads it: its world matrix, the rows of its normal matrix and its material's colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
readonly struct InstanceData
{
    public const int Size = 116;

    readonly Matrix4x4 world;
    readonly Vector3 normalX, normalY, normalZ;
    readonly Vector4 color;

    public InstanceData(in Matrix4x4 world, Color color)
    {
        this.world = world;
        Matrix4x4.Invert(world, out var inverse);
        // The normal matrix is the inverse's transpose, so its rows are the inverse's columns.
        normalX = new Vector3(inverse.M11, inverse.M21, inverse.M31);
        normalY = new Vector3(inverse.M12, inverse.M22, inverse.M32);
        normalZ = new Vector3(inverse.M13, inverse.M23, inverse.M33);
        this.color = new Vector4(color.R, color.G, color.B, color.A);
    }
}
