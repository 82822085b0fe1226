using System.Numerics;
using Engine;
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes, uploaded again only when a mesh's version changes and dropped when unused. Every
/// mesh reads its copies' poses from one shared instance buffer, so that its copies draw in one call.
/// </summary>
sealed unsafe class MeshCache(GL gl) : IDisposable
{
    /// <summary>A mesh not drawn for this many frames gives its buffers back.</summary>
    const int UnusedFramesBeforeRelease = 600;

    readonly bool releaseLoaded = LoadRelease(gl);

    /// <summary>The world matrix takes four attributes from here, then the normal matrix three, then the colour one.</summary>
    const uint FirstInstanceAttribute = 4;
    const int WorldColumns = 4, NormalColumns = 3, InstanceAttributes = WorldColumns + NormalColumns + 1;
    const int ColorOffset = WorldColumns * 16 + NormalColumns * 12;

    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    long frame;

    public uint InstanceBuffer { get; } = gl.GenBuffer();

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = Create();
            meshes[mesh] = gpu;
        }
        if (gpu.Version != mesh.Version)
            Upload(mesh, gpu);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0)
            return;
        // Removing while enumerating is allowed and, unlike a list of the stale ones, allocates nothing.
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeRelease)
            {
                Delete(gpu);
                meshes.Remove(mesh);
            }
    }

    GpuMesh Create()
    {
        var gpu = new GpuMesh { VertexArray = gl.GenVertexArray(), VertexBuffer = gl.GenBuffer(), IndexBuffer = gl.GenBuffer() };
        gl.BindVertexArray(gpu.VertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.VertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.IndexBuffer);
        Attribute(0, 3, VertexAttribPointerType.Float, false, 0);
        Attribute(1, 3, VertexAttribPointerType.Float, false, 12);
        Attribute(2, 2, VertexAttribPointerType.Float, false, 24);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, true, 32);
        for (uint i = 0; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
        PointInstances(0);
        gl.BindVertexArray(0);
        return gpu;
    }

    /// <summary>Makes the bound mesh's instance number 0 read the instance buffer's entry <paramref name="first"/>.</summary>
    public void PointInstances(int first)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, InstanceBuffer);
        int start = first * InstanceData.Size;
        for (uint i = 0; i < WorldColumns; i++)
            gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false, InstanceData.Size, (void*)(start + i * 16));
        for (uint i = 0; i < NormalColumns; i++)
            gl.VertexAttribPointer(FirstInstanceAttribute + WorldColumns + i, 3, VertexAttribPointerType.Float, false, InstanceData.Size,
                (void*)(start + WorldColumns * 16 + i * 12));
        gl.VertexAttribPointer(FirstInstanceAttribute + WorldColumns + NormalColumns, 4, VertexAttribPointerType.Float, false, InstanceData.Size,
            (void*)(start + ColorOffset));
    }

    void Attribute(uint index, int size, VertexAttribPointerType type, bool normalized, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized, MeshVertex.Size, (void*)offset);
    }

    void Upload(Mesh mesh, GpuMesh gpu)
    {
        var vertices = new MeshVertex[mesh.Positions.Length];
        float radiusSquared = 0;
        Vector3 min = vertices.Length > 0 ? mesh.Positions[0] : Vector3.Zero, max = min;
        for (int i = 0; i < vertices.Length; i++)
        {
            radiusSquared = MathF.Max(radiusSquared, mesh.Positions[i].LengthSquared());
            min = Vector3.Min(min, mesh.Positions[i]);
            max = Vector3.Max(max, mesh.Positions[i]);
            var normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            vertices[i] = new MeshVertex(mesh.Positions[i], normal, uv, Rgba.Pack(color));
        }
        var indices = new int[mesh.SubMeshes.Sum(s => s.Length)];
        gpu.SubMeshStart = new int[mesh.SubMeshes.Length];
        gpu.SubMeshCount = new int[mesh.SubMeshes.Length];
        int at = 0;
        for (int s = 0; s < mesh.SubMeshes.Length; s++)
        {
            gpu.SubMeshStart[s] = at;
            gpu.SubMeshCount[s] = mesh.SubMeshes[s].Length;
            mesh.SubMeshes[s].CopyTo(indices, at);
            at += mesh.SubMeshes[s].Length;
        }
        gl.BindVertexArray(gpu.VertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.VertexBuffer);
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        gpu.Version = mesh.Version;
        gpu.Radius = MathF.Sqrt(radiusSquared);
        gpu.Min = min;
        gpu.Max = max;
    }

    /// <summary>
    /// Deleting the name 0 does nothing; it makes the binding look up the two calls a release makes now, so that the
    /// first release, in the middle of play, allocates nothing.
    /// </summary>
    static bool LoadRelease(GL gl)
    {
        gl.DeleteVertexArray(0);
        gl.DeleteBuffer(0);
        return true;
    }

    void Delete(GpuMesh gpu)
    {
        gl.DeleteVertexArray(gpu.VertexArray);
        gl.DeleteBuffer(gpu.VertexBuffer);
        gl.DeleteBuffer(gpu.IndexBuffer);
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            Delete(gpu);
        meshes.Clear();
        gl.DeleteBuffer(InstanceBuffer);
    }
}
