using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A mesh uploaded once per version: one vertex buffer, and all sub-meshes in one index buffer.</summary>
sealed class GpuMesh
{
    public uint VertexArray;
    public uint VertexBuffer;
    public uint IndexBuffer;
    public int Version = -1;
    public int[] SubMeshStart = [];
    public int[] SubMeshCount = [];
    public long LastUsedFrame;

    /// <summary>The farthest vertex from the mesh's origin.</summary>
    public float Radius;

    /// <summary>The corners of the box around the vertices.</summary>
    public Vector3 Min, Max;
}
