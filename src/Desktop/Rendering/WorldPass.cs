using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>
/// Draws the world: the sun's shadow map, then opaque surfaces, then transparent ones from back to front. Draws
/// of the same sub-mesh and look that follow one another go in one instanced call, since a software rasteriser
/// pays dearly for each call. Opaque batches go from the smallest to the largest, as small things stand on large
/// ones: the ground comes last, and the depth test spares it the shading of what covers it.
/// </summary>
sealed unsafe class WorldPass : IDisposable
{
    /// <summary>Keeps surfaces from shadowing themselves in stripes.</summary>
    const float ShadowSlopeOffset = 1.5f;
    const float ShadowConstantOffset = 2f;

    static readonly Comparison<MeshDraw> ByMeshAndLook = (a, b) =>
    {
        int c = RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
        if (c == 0)
            c = a.SubMesh.CompareTo(b.SubMesh);
        return c != 0 ? c : MaterialLook.Of(a.Material).GetHashCode().CompareTo(MaterialLook.Of(b.Material).GetHashCode());
    };

    static readonly Comparison<DrawBatch> SmallestFirst = (a, b) => a.Reach.CompareTo(b.Reach);

    static readonly Comparison<(float Distance, MeshDraw Draw)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    readonly GL gl;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly ShadowMap shadow;
    readonly SceneTarget target;
    readonly ShaderProgram lit, caster;
    readonly LitUniforms u;
    readonly int casterLight;
    readonly List<MeshDraw> opaque = [];
    readonly List<(float Distance, MeshDraw Draw)> transparent = [];
    readonly List<DrawBatch> opaqueBatches = [], transparentBatches = [];
    InstanceData[] instances = new InstanceData[256];
    MaterialLook? bound;

    public WorldPass(GL gl, MeshCache meshes, TextureCache textures)
    {
        this.gl = gl;
        this.meshes = meshes;
        this.textures = textures;
        shadow = new ShadowMap(gl);
        target = new SceneTarget(gl);
        lit = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment);
        caster = new ShaderProgram(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
        u = new LitUniforms(lit);
        casterLight = caster.Uniform("uLightViewProjection");
    }

    /// <summary>Draws the world into the multisampled target and resolves it into the window at (x, y).</summary>
    public void Draw(DrawList list, int width, int height, int x, int y)
    {
        Sort(list);
        Batch();
        var light = ShadowMap.LightViewProjection(list.SunDirection, list.ShadowFocus, list.ShadowRadius);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        DrawShadows(light);

        target.Bind(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        var clear = list.ClearColor;
        gl.ClearColor(clear.R, clear.G, clear.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        BeginLit(list, light);
        foreach (var batch in opaqueBatches)
            DrawLit(batch);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        foreach (var batch in transparentBatches)
            DrawLit(batch);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        target.ResolveInto(x, y);
    }

    void Sort(DrawList list)
    {
        opaque.Clear();
        transparent.Clear();
        foreach (var draw in list.Meshes)
        {
            if (draw.Material.Transparent)
                transparent.Add((Vector3.DistanceSquared(draw.World.Translation, list.CameraPosition), draw));
            else
                opaque.Add(draw);
        }
        opaque.Sort(ByMeshAndLook);
        transparent.Sort(FarthestFirst);
    }

    /// <summary>Groups the sorted draws into batches and uploads every instance's pose in batch order.</summary>
    void Batch()
    {
        opaqueBatches.Clear();
        transparentBatches.Clear();
        int count = opaque.Count + transparent.Count;
        if (instances.Length < count)
            instances = new InstanceData[Math.Max(count, instances.Length * 2)];
        int next = 0;
        foreach (var draw in opaque)
            Add(opaqueBatches, draw, next++);
        foreach (var (_, draw) in transparent)
            Add(transparentBatches, draw, next++);
        opaqueBatches.Sort(SmallestFirst);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, meshes.InstanceBuffer);
        gl.BufferData<InstanceData>(BufferTargetARB.ArrayBuffer, instances.AsSpan(0, count), BufferUsageARB.StreamDraw);
    }

    void Add(List<DrawBatch> batches, in MeshDraw draw, int index)
    {
        instances[index] = new InstanceData(draw.World, draw.Material.Color);
        float reach = meshes.Get(draw.Mesh).Radius * LargestScale(draw.World);
        if (batches.Count > 0 && batches[^1].Takes(draw))
            batches[^1] = batches[^1] with { Count = batches[^1].Count + 1, Reach = MathF.Max(batches[^1].Reach, reach) };
        else
            batches.Add(new DrawBatch(draw, index, 1, reach));
    }

    static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    void DrawShadows(Matrix4x4 light)
    {
        shadow.Begin();
        gl.UseProgram(caster.Handle);
        SetMatrix(casterLight, light);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(ShadowSlopeOffset, ShadowConstantOffset);
        foreach (var batch in opaqueBatches)
            if (batch.Draw.Material is { CastsShadow: true, Unlit: false })
                DrawInstances(batch);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void BeginLit(DrawList list, Matrix4x4 light)
    {
        gl.UseProgram(lit.Handle);
        SetMatrix(u.ViewProjection, list.View * list.Projection * Depth.ToGl);
        SetMatrix(u.LightViewProjection, light);
        gl.Uniform3(u.SunDirection, list.SunDirection);
        gl.Uniform3(u.SunColor, list.SunColor.R, list.SunColor.G, list.SunColor.B);
        gl.Uniform3(u.Ambient, list.AmbientColor.R, list.AmbientColor.G, list.AmbientColor.B);
        gl.Uniform3(u.Camera, list.CameraPosition);
        gl.Uniform1(u.Texture, 0);
        gl.Uniform1(u.ShadowMap, 1);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadow.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        bound = null;
    }

    void DrawLit(in DrawBatch batch)
    {
        var look = MaterialLook.Of(batch.Draw.Material);
        if (bound != look)
            Bind(look);
        DrawInstances(batch);
    }

    void Bind(MaterialLook m)
    {
        bound = m;
        gl.Uniform3(u.Emission, m.Emission.R, m.Emission.G, m.Emission.B);
        gl.Uniform1(u.Gloss, m.Gloss);
        gl.Uniform1(u.Unlit, m.Unlit ? 1 : 0);
        gl.Uniform1(u.Textured, m.Texture != null ? 1 : 0);
        if (m.Texture != null)
            gl.BindTexture(TextureTarget.Texture2D, textures.Get(m.Texture));
    }

    void DrawInstances(in DrawBatch batch)
    {
        var gpu = meshes.Get(batch.Draw.Mesh);
        int subMesh = batch.Draw.SubMesh;
        if (subMesh >= gpu.SubMeshCount.Length || gpu.SubMeshCount[subMesh] == 0)
            return;
        gl.BindVertexArray(gpu.VertexArray);
        meshes.PointInstances(batch.First);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)gpu.SubMeshCount[subMesh], DrawElementsType.UnsignedInt,
            (void*)(gpu.SubMeshStart[subMesh] * sizeof(int)), (uint)batch.Count);
    }

    void SetMatrix(int location, Matrix4x4 m) => gl.UniformMatrix4(location, 1, false, (float*)&m);

    public void Dispose()
    {
        shadow.Dispose();
        target.Dispose();
        lit.Dispose();
        caster.Dispose();
    }
}
