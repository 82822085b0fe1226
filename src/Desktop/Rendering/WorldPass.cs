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

    /// <summary>Copying back costs by the pixel: small tiles hug what moved, and still give few rectangles.</summary>
    const int DrawnOverTile = 32;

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
    readonly ShadowMap shadow, stillShadow;
    readonly SceneTarget target, kept;
    readonly StillScenery scenery = new();
    readonly LitProgram[] lit = new LitProgram[LitProgram.Kinds];
    readonly ShaderProgram caster;
    readonly int casterLight;
    readonly List<MeshDraw> stillOpaque = [], opaque = [];
    readonly List<(float Distance, MeshDraw Draw)> transparent = [];
    readonly List<DrawBatch> stillCasterBatches = [], casterBatches = [], stillBatches = [], opaqueBatches = [], transparentBatches = [];
    readonly List<DrawBatch>[] allBatches;
    readonly List<(Vector3 Centre, float Reach)> movingCasters = [], movingSeen = [];
    readonly List<DrawBatch> shadedBatches = [];

    /// <summary>Where this frame drew over the kept picture, which the next frame copies back from it.</summary>
    readonly TileMarks drawnOver = new(DrawnOverTile);

    /// <summary>Where this frame's moving casters were drawn into the shadow map over the still ones' depths.</summary>
    readonly TileMarks castOver = new(DrawnOverTile);
    int next;

    /// <summary>Where the shadows of moving things may fall on the still scenery, drawn again there.</summary>
    ScreenBox shaded;
    float floor;
    InstanceData[] instances = new InstanceData[256];
    MaterialLook? bound;
    LitProgram? program;

    public WorldPass(GL gl, MeshCache meshes, TextureCache textures)
    {
        this.gl = gl;
        this.meshes = meshes;
        this.textures = textures;
        allBatches = [stillCasterBatches, casterBatches, stillBatches, opaqueBatches, transparentBatches];
        shadow = new ShadowMap(gl);
        stillShadow = new ShadowMap(gl);
        target = new SceneTarget(gl);
        kept = new SceneTarget(gl);
        for (int kind = 0; kind < lit.Length; kind++)
            lit[kind] = new LitProgram(gl, kind);
        caster = new ShaderProgram(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
        casterLight = caster.Uniform("uLightViewProjection");
    }

    /// <summary>
    /// Draws the world into the multisampled target and resolves it into the window at (x, y), all but the rows
    /// at the bottom and top that the UI covers. The still scenery's opaque surfaces and its shadows are drawn
    /// again only when they or the view changed; each frame starts from their kept picture and draws over it the
    /// rest, and the still scenery once more where moving things' shadows may fall on it. The target keeps its
    /// picture between frames, so a frame copies back from the kept picture only where the frame before drew
    /// over it.
    /// </summary>
    public void Draw(DrawList list, int width, int height, int x, int y, (int Bottom, int Top) covered)
    {
        var light = ShadowMap.LightViewProjection(list.SunDirection, list.ShadowFocus, list.ShadowRadius);
        var viewProjection = list.View * list.Projection * Depth.ToGl;
        bool redraw = scenery.Changed(list.Meshes, StillView.Of(list, width, height));
        Sort(list);
        if (redraw)
            floor = Floor(stillOpaque);
        int rows = height - covered.Bottom - covered.Top;
        var open = new ScreenBox(0, covered.Bottom, width, covered.Bottom + rows);
        Batch(new Frustum(light), new Frustum(viewProjection), redraw);
        Shade(list, viewProjection, width, height, open);
        Upload();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        if (redraw)
            DrawStill(list, width, height, viewProjection, light);
        if (redraw)
            shadow.BeginFrom(stillShadow);
        else
            shadow.BeginFrom(stillShadow, castOver.Boxes);
        DrawCasters(casterBatches, light);
        MarkCasters(light);

        if (redraw)
            target.BindCopyOf(kept);
        else
            target.BindCopyOf(kept, drawnOver.Boxes);
        drawnOver.Start(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        BeginLit(list, viewProjection, light, shadow);
        gl.Enable(EnableCap.ScissorTest);
        if (!shaded.IsEmpty)
        {
            gl.Scissor(shaded.Left, shaded.Bottom, (uint)shaded.Width, (uint)shaded.Height);
            Clear(list.ClearColor);
            DrawOpaque(shadedBatches);
            drawnOver.Mark(shaded);
        }
        gl.Scissor(0, covered.Bottom, (uint)width, (uint)rows);
        DrawOpaque(opaqueBatches);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        foreach (var batch in transparentBatches)
            DrawLit(batch);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.ScissorTest);
        MarkMoving(viewProjection, width, height, covered.Bottom, covered.Bottom + rows);
        target.ResolveInto(x, y, covered.Bottom, rows);
    }

    /// <summary>Marks where the moving casters were drawn into the shadow map.</summary>
    void MarkCasters(in Matrix4x4 light)
    {
        castOver.Start(ShadowMap.Size, ShadowMap.Size);
        foreach (var (centre, reach) in movingCasters)
        {
            var area = new ScreenArea(light, ShadowMap.Size, ShadowMap.Size);
            area.Add(centre, reach);
            castOver.Mark(area.Box());
        }
        castOver.Finish();
    }

    /// <summary>Marks where the moving things that the camera sees were drawn, between the rows given.</summary>
    void MarkMoving(in Matrix4x4 viewProjection, int width, int height, int bottom, int top)
    {
        foreach (var (centre, reach) in movingSeen)
        {
            var area = new ScreenArea(viewProjection, width, height);
            area.Add(centre, reach);
            drawnOver.Mark(area.Box().Within(0, bottom, width, top));
        }
        drawnOver.Finish();
    }

    /// <summary>Draws the still scenery's shadows and its opaque surfaces, lit by them alone, into the kept pictures.</summary>
    void DrawStill(DrawList list, int width, int height, Matrix4x4 viewProjection, Matrix4x4 light)
    {
        stillShadow.Begin();
        DrawCasters(stillCasterBatches, light);
        kept.Bind(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        Clear(list.ClearColor);
        BeginLit(list, viewProjection, light, stillShadow);
        DrawOpaque(stillBatches);
    }

    void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    void DrawOpaque(List<DrawBatch> batches)
    {
        gl.Enable(EnableCap.CullFace);
        bool? mirrored = null;
        foreach (var batch in batches)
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
    }

    /// <summary>The height of the lowest still surface, which the shadows of moving things reach down to.</summary>
    float Floor(List<MeshDraw> draws)
    {
        float lowest = float.MaxValue;
        foreach (var draw in draws)
        {
            var gpu = meshes.Get(draw.Mesh);
            var m = draw.World;
            lowest = MathF.Min(lowest, m.M42 + MathF.Min(m.M12 * gpu.Min.X, m.M12 * gpu.Max.X)
                + MathF.Min(m.M22 * gpu.Min.Y, m.M22 * gpu.Max.Y) + MathF.Min(m.M32 * gpu.Min.Z, m.M32 * gpu.Max.Z));
        }
        return lowest == float.MaxValue ? 0 : lowest;
    }

    void Sort(DrawList list)
    {
        // Which of the two lists a draw goes to shifts from frame to frame, so each is made to hold all of them:
        // they then grow only when the frame has more draws than any before.
        stillOpaque.EnsureCapacity(list.Meshes.Count);
        opaque.EnsureCapacity(list.Meshes.Count);
        stillOpaque.Clear();
        opaque.Clear();
        transparent.Clear();
        foreach (var draw in list.Meshes)
        {
            if (draw.Material.Transparent)
                transparent.Add((Vector3.DistanceSquared(draw.World.Translation, list.CameraPosition), draw));
            else if (scenery.IsKept(draw))
                stillOpaque.Add(draw);
            else
                opaque.Add(draw);
        }
        stillOpaque.Sort(ByMeshAndLook);
        opaque.Sort(ByMeshAndLook);
        transparent.Sort(FarthestFirst);
    }

    /// <summary>
    /// Groups the sorted draws that each pass can see into batches, each instance put in batch order: the sun's
    /// casters and the still scenery the camera sees (the still ones only when the still scenery is drawn again),
    /// then the opaque surfaces and the transparent ones that the camera sees.
    /// </summary>
    void Batch(Frustum sun, Frustum camera, bool redraw)
    {
        stillCasterBatches.Clear();
        casterBatches.Clear();
        stillBatches.Clear();
        opaqueBatches.Clear();
        transparentBatches.Clear();
        movingCasters.Clear();
        movingSeen.Clear();
        int draws = stillOpaque.Count + opaque.Count + transparent.Count;
        foreach (var batches in allBatches)
            batches.EnsureCapacity(draws);
        movingCasters.EnsureCapacity(draws);
        movingSeen.EnsureCapacity(draws);
        next = 0;
        if (redraw)
            foreach (var draw in stillOpaque)
                if (CastsShadow(draw))
                    Add(stillCasterBatches, draw, sun);
        foreach (var draw in opaque)
            if (CastsShadow(draw) && Add(casterBatches, draw, sun) is { } reach)
                movingCasters.Add((draw.World.Translation, reach));
        if (redraw)
            foreach (var draw in stillOpaque)
                Add(stillBatches, draw, camera);
        foreach (var draw in opaque)
            if (Add(opaqueBatches, draw, camera) is { } reach)
                movingSeen.Add((draw.World.Translation, reach));
        foreach (var (_, draw) in transparent)
            if (Add(transparentBatches, draw, camera) is { } reach)
                movingSeen.Add((draw.World.Translation, reach));
        stillBatches.Sort(SmallestFirst);
        opaqueBatches.Sort(SmallestFirst);
    }

    /// <summary>
    /// Finds the box, within <paramref name="open"/>, where the moving casters' shadows may fall on the still
    /// scenery, and batches the still draws that it may show. One box that holds them all costs less than one
    /// for each: every box draws the still scenery in it once more.
    /// </summary>
    void Shade(DrawList list, in Matrix4x4 viewProjection, int width, int height, in ScreenBox open)
    {
        shadedBatches.Clear();
        shaded = default;
        foreach (var (centre, reach) in movingCasters)
            shaded = shaded.Union(ShadowReach.Of(centre, reach, list.SunDirection, floor, list.ShadowRadius, viewProjection, width, height));
        shaded = shaded.Within(open.Left, open.Bottom, open.Right, open.Top);
        if (shaded.IsEmpty)
            return;
        shadedBatches.EnsureCapacity(stillOpaque.Count);
        var view = new Frustum(viewProjection * Within(shaded, width, height));
        foreach (var draw in stillOpaque)
            Add(shadedBatches, draw, view);
        shadedBatches.Sort(SmallestFirst);
    }

    /// <summary>Maps clip space so that the box's part of the screen fills it.</summary>
    static Matrix4x4 Within(in ScreenBox box, int width, int height)
    {
        float scaleX = (float)width / box.Width, scaleY = (float)height / box.Height;
        float centreX = (box.Left + box.Right) / (float)width - 1, centreY = (box.Bottom + box.Top) / (float)height - 1;
        var m = Matrix4x4.Identity;
        m.M11 = scaleX;
        m.M41 = -scaleX * centreX;
        m.M22 = scaleY;
        m.M42 = -scaleY * centreY;
        return m;
    }

    void Upload()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, meshes.InstanceBuffer);
        gl.BufferData<InstanceData>(BufferTargetARB.ArrayBuffer, instances.AsSpan(0, next), BufferUsageARB.StreamDraw);
    }

    static bool CastsShadow(in MeshDraw draw) => draw.Material is { CastsShadow: true, Unlit: false };

    /// <summary>Adds the draw if the view may see it, and returns its reach then.</summary>
    float? Add(List<DrawBatch> batches, in MeshDraw draw, in Frustum view)
    {
        float reach = meshes.Get(draw.Mesh).Radius * LargestScale(draw.World);
        if (!view.Touches(draw.World.Translation, reach))
            return null;
        if (next == instances.Length)
            Array.Resize(ref instances, instances.Length * 2);
        instances[next] = new InstanceData(draw.World, draw.Material.Color * draw.Tint);
        bool mirrored = draw.World.GetDeterminant() < 0;
        if (batches.Count > 0 && batches[^1].Takes(draw, mirrored))
            batches[^1] = batches[^1] with { Count = batches[^1].Count + 1, Reach = MathF.Max(batches[^1].Reach, reach) };
        else
            batches.Add(new DrawBatch(draw, next, 1, reach, mirrored));
        next++;
        return reach;
    }

    static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    void DrawCasters(List<DrawBatch> batches, Matrix4x4 light)
    {
        gl.UseProgram(caster.Handle);
        SetMatrix(casterLight, light);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(ShadowSlopeOffset, ShadowConstantOffset);
        foreach (var batch in batches)
            DrawInstances(batch);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void BeginLit(DrawList list, Matrix4x4 viewProjection, Matrix4x4 light, ShadowMap sunlight)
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
        gl.BindTexture(TextureTarget.Texture2D, sunlight.Texture);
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
        stillShadow.Dispose();
        target.Dispose();
        kept.Dispose();
        foreach (var p in lit)
            p.Dispose();
        caster.Dispose();
    }
}
