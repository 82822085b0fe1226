using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>
/// Draws the world: the sun's shadow map, then opaque surfaces, then transparent ones from back to front, each
/// pass leaving out what its view cannot see. Draws of the same sub-mesh and look that follow one another go in
/// one instanced call, since a software rasteriser pays dearly for each call. Opaque batches go from the smallest to the largest, as small things stand on large
/// ones: the ground comes last, and the depth test spares it the shading of what covers it. Opaque surfaces turned
/// away from the camera are not drawn, since every mesh is closed or seen from its front; the shadow pass and
/// transparent surfaces keep both sides, so that shadows and see-through shapes look as they are.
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
    readonly LitProgram[] lit = new LitProgram[LitProgram.Kinds];
    readonly ShaderProgram caster;
    readonly int casterLight;
    readonly List<MeshDraw> opaque = [];
    readonly List<(float Distance, MeshDraw Draw)> transparent = [];
    readonly List<DrawBatch> casterBatches = [], opaqueBatches = [], transparentBatches = [];
    InstanceData[] instances = new InstanceData[256];
    MaterialLook? bound;
    LitProgram? program;

    public WorldPass(GL gl, MeshCache meshes, TextureCache textures)
    {
        this.gl = gl;
        this.meshes = meshes;
        this.textures = textures;
        shadow = new ShadowMap(gl);
        target = new SceneTarget(gl);
        for (int kind = 0; kind < lit.Length; kind++)
            lit[kind] = new LitProgram(gl, kind);
        caster = new ShaderProgram(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
        casterLight = caster.Uniform("uLightViewProjection");
    }

    /// <summary>
    /// Draws the world into the multisampled target and resolves it into the window at (x, y), all but the rows
    /// at the bottom and top that the UI covers.
    /// </summary>
    public void Draw(DrawList list, int width, int height, int x, int y, (int Bottom, int Top) covered)
    {
        var light = ShadowMap.LightViewProjection(list.SunDirection, list.ShadowFocus, list.ShadowRadius);
        var viewProjection = list.View * list.Projection * Depth.ToGl;
        Sort(list);
        Batch(new Frustum(light), new Frustum(viewProjection));
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        DrawShadows(light);

        target.Bind(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        int rows = height - covered.Bottom - covered.Top;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, covered.Bottom, (uint)width, (uint)rows);
        var clear = list.ClearColor;
        gl.ClearColor(clear.R, clear.G, clear.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        BeginLit(list, viewProjection, light);
        gl.Enable(EnableCap.CullFace);
        bool? mirrored = null;
        foreach (var batch in opaqueBatches)
        {
            if (mirrored != batch.Mirrored)
            {
                mirrored = batch.Mirrored;
                // The game's world is left-handed, so a triangle facing the camera winds clockwise on the screen.
                gl.FrontFace(batch.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            }
            DrawLit(batch);
        }
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        foreach (var batch in transparentBatches)
            DrawLit(batch);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.ScissorTest);
        target.ResolveInto(x, y, covered.Bottom, rows);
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

    /// <summary>
    /// Groups the sorted draws that each pass can see into batches, and uploads every instance in batch order:
    /// the sun's casters, then the opaque surfaces and the transparent ones that the camera sees.
    /// </summary>
    void Batch(Frustum sun, Frustum camera)
    {
        casterBatches.Clear();
        opaqueBatches.Clear();
        transparentBatches.Clear();
        int most = opaque.Count * 2 + transparent.Count;
        if (instances.Length < most)
            instances = new InstanceData[Math.Max(most, instances.Length * 2)];
        int next = 0;
        foreach (var draw in opaque)
            if (draw.Material is { CastsShadow: true, Unlit: false })
                Add(casterBatches, draw, sun, ref next);
        foreach (var draw in opaque)
            Add(opaqueBatches, draw, camera, ref next);
        foreach (var (_, draw) in transparent)
            Add(transparentBatches, draw, camera, ref next);
        opaqueBatches.Sort(SmallestFirst);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, meshes.InstanceBuffer);
        gl.BufferData<InstanceData>(BufferTargetARB.ArrayBuffer, instances.AsSpan(0, next), BufferUsageARB.StreamDraw);
    }

    void Add(List<DrawBatch> batches, in MeshDraw draw, in Frustum view, ref int next)
    {
        float reach = meshes.Get(draw.Mesh).Radius * LargestScale(draw.World);
        if (!view.Touches(draw.World.Translation, reach))
            return;
        instances[next] = new InstanceData(draw.World, draw.Material.Color * draw.Tint);
        bool mirrored = draw.World.GetDeterminant() < 0;
        if (batches.Count > 0 && batches[^1].Takes(draw, mirrored))
            batches[^1] = batches[^1] with { Count = batches[^1].Count + 1, Reach = MathF.Max(batches[^1].Reach, reach) };
        else
            batches.Add(new DrawBatch(draw, next, 1, reach, mirrored));
        next++;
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
        foreach (var batch in casterBatches)
            DrawInstances(batch);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void BeginLit(DrawList list, Matrix4x4 viewProjection, Matrix4x4 light)
    {
        foreach (var p in lit)
        {
            gl.UseProgram(p.Program.Handle);
            SetMatrix(p.ViewProjection, viewProjection);
            SetMatrix(p.LightViewProjection, light);
            gl.Uniform3(p.SunDirection, list.SunDirection);
            gl.Uniform3(p.SunColor, list.SunColor.R, list.SunColor.G, list.SunColor.B);
            gl.Uniform3(p.Ambient, list.AmbientColor.R, list.AmbientColor.G, list.AmbientColor.B);
            gl.Uniform3(p.Camera, list.CameraPosition);
            gl.Uniform1(p.Texture, 0);
            gl.Uniform1(p.ShadowMap, 1);
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadow.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        bound = null;
        program = null;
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
        var wanted = lit[LitProgram.KindOf(m)];
        if (program != wanted)
        {
            program = wanted;
            gl.UseProgram(wanted.Program.Handle);
        }
        gl.Uniform3(wanted.Emission, m.Emission.R, m.Emission.G, m.Emission.B);
        gl.Uniform1(wanted.Gloss, m.Gloss);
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
        foreach (var p in lit)
            p.Dispose();
        caster.Dispose();
    }
}
