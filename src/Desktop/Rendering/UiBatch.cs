/*
 * Turns a list of UI items into textured quads and draws them with OpenGL in list order. Draw has
 * Build fill the vertex array and the list of runs, then Upload sends the vertices, and one
 * indexed draw call follows for each run. Glyphs and plain quads both end in Add, which clips them
 * and extends or starts a run. The quad count, vertices and runs belong together and are rebuilt
 * on each Draw, while the index buffer is kept between draws and only grows.
 */
using System.Numerics;
using Engine;
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>
/// Draws the UI items in order from one dynamic vertex buffer: quads are clipped on the CPU, so a run of
/// items that share a texture is one draw call whatever their clip rectangles.
/// </summary>
sealed unsafe class UiBatch : IDisposable
{
    const int VerticesPerQuad = 4;
    const int IndicesPerQuad = 6;

    readonly GL gl;
    readonly GlyphAtlas atlas;
    readonly TextureCache textures;
    readonly ShaderProgram program;
    readonly int screenUniform;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    /// <summary>
    /// Each run covers consecutive quads, and together the runs cover quads 0 to quads - 1 without
    /// gaps.
    /// </summary>
    readonly List<(uint Texture, int FirstQuad, int Quads)> runs = [];
    UiVertex[] vertices = new UiVertex[VerticesPerQuad * 1024];
    /// <summary>
    /// quads counts those in the current build; indexedQuads is how many the index buffer can
    /// already serve.
    /// </summary>
    int quads, indexedQuads;

    public UiBatch(GL gl, GlyphAtlas atlas, TextureCache textures)
    {
        this.gl = gl;
        this.atlas = atlas;
        this.textures = textures;
        program = new ShaderProgram(gl, Shaders.UiVertex, Shaders.UiFragment);
        screenUniform = program.Uniform("uScreen");
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // The offsets must match the field order of UiVertex: 8 + 8 + 4 + 4 + 4 bytes make its
        // Size of 28.
        Attribute(0, 2, VertexAttribPointerType.Float, false, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, false, 8);
        // Normalized bytes reach the shader as 0 to 1, so each packed colour takes four bytes
        // instead of four floats.
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, true, 16);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, true, 20);
        Attribute(4, 1, VertexAttribPointerType.Float, false, 24);
        gl.BindVertexArray(0);
    }

    void Attribute(uint index, int size, VertexAttribPointerType type, bool normalized, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized, UiVertex.Size, (void*)offset);
    }

    /// <summary>Draws the list's UI into the bound framebuffer, whose viewport is the game screen.</summary>
    public void Draw(List<UiItem> items, int width, int height)
    {
        int generation = atlas.Generation;
        Build(items);
        // Glyphs placed before the atlas started again lost their place.
        if (atlas.Generation != generation)
            Build(items);
        if (quads == 0)
            return;
        // Leaves the vertex array bound, which the draw calls below rely on.
        Upload();
        gl.UseProgram(program.Handle);
        gl.Uniform2(screenUniform, (float)width, height);
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        // Colours are packed premultiplied, so the source factor is One; SrcAlpha would apply
        // alpha twice.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        foreach (var (texture, first, count) in runs)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            // The last argument is a byte offset into the index buffer: a run starting at quad 3
            // begins at 3 * 6 * 4 = 72.
            gl.DrawElements(PrimitiveType.Triangles, (uint)(count * IndicesPerQuad), DrawElementsType.UnsignedInt, (void*)(first * IndicesPerQuad * sizeof(uint)));
        }
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    void Build(List<UiItem> items)
    {
        quads = 0;
        runs.Clear();
        foreach (var item in items)
        {
            if (item.IsGlyph)
                AddGlyph(item.Glyph);
            else
                AddQuad(item.Quad);
        }
    }

    void AddQuad(in QuadDraw q)
    {
        // A quad without a texture samples the atlas's white spot, so it can share a run with
        // neighbouring glyphs.
        uint texture = q.Texture == null ? atlas.Handle : textures.Get(q.Texture);
        var uv = q.Texture == null ? atlas.WhiteUv : q.Uv;
        Add(texture, q.Min, q.Max, uv, Rgba.PackPremultiplied(q.Color), 0, 0, q.Clip);
    }

    void AddGlyph(in GlyphDraw g)
    {
        var glyph = atlas.Get(new GlyphKey(g.Font.File ?? "", g.CodePoint, g.PixelSize, g.Outline));
        if (glyph.IsEmpty)
            return;
        // A whole-pixel baseline keeps the rasterised coverage crisp.
        var min = new Vector2(MathF.Round(g.Baseline.X), MathF.Round(g.Baseline.Y)) + glyph.Offset;
        uint outline = g.Outline > 0 ? Rgba.PackPremultiplied(g.OutlineColor) : 0;
        Add(atlas.Handle, min, min + glyph.Size, glyph.Uv, Rgba.PackPremultiplied(g.Color), outline, 1, g.Clip);
    }

    /// <summary>Adds a quad cut to its clip rectangle, its texture coordinates cut in proportion.</summary>
    void Add(uint texture, Vector2 min, Vector2 max, Vector4 uv, uint color, uint outline, float glyph, Vector4 clip)
    {
        var lo = Vector2.Max(min, new Vector2(clip.X, clip.Y));
        var hi = Vector2.Min(max, new Vector2(clip.Z, clip.W));
        // Also drops quads of zero or negative size, so the divisions by size below never divide
        // by zero.
        if (lo.X >= hi.X || lo.Y >= hi.Y)
            return;
        var size = max - min;
        var t0 = (lo - min) / size;
        var t1 = (hi - min) / size;
        float u0 = uv.X + (uv.Z - uv.X) * t0.X, u1 = uv.X + (uv.Z - uv.X) * t1.X;
        // V runs from uv.W at min.Y to uv.Y at max.Y. With uv.Y = 0 and uv.W = 1, cutting the
        // first quarter gives t0.Y = 0.25 and v0 = 0.75.
        float v0 = uv.W + (uv.Y - uv.W) * t0.Y, v1 = uv.W + (uv.Y - uv.W) * t1.Y;

        // One doubling is enough, as each call adds a single quad.
        if (vertices.Length < (quads + 1) * VerticesPerQuad)
            Array.Resize(ref vertices, vertices.Length * 2);
        int at = quads * VerticesPerQuad;
        vertices[at] = new UiVertex(lo, new Vector2(u0, v0), color, outline, glyph);
        vertices[at + 1] = new UiVertex(new Vector2(hi.X, lo.Y), new Vector2(u1, v0), color, outline, glyph);
        vertices[at + 2] = new UiVertex(hi, new Vector2(u1, v1), color, outline, glyph);
        vertices[at + 3] = new UiVertex(new Vector2(lo.X, hi.Y), new Vector2(u0, v1), color, outline, glyph);

        // Only the last run may grow, since joining an earlier one would change the drawing order:
        // textures A, B, A make three runs.
        if (runs.Count > 0 && runs[^1].Texture == texture)
            runs[^1] = runs[^1] with { Quads = runs[^1].Quads + 1 };
        else
            runs.Add((texture, quads, 1));
        quads++;
    }

    void Upload()
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        fixed (UiVertex* p = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(quads * VerticesPerQuad * UiVertex.Size), p, BufferUsageARB.StreamDraw);
        // At least doubles the covered count, so slow growth doesn't rebuild each time: with 10
        // indexed, an 11th quad makes 20.
        if (quads > indexedQuads)
            BuildIndices(Math.Max(quads, indexedQuads * 2));
    }

    /// <summary>The same two triangles for every quad; rebuilt only when the UI outgrows them.</summary>
    void BuildIndices(int count)
    {
        var indices = new uint[count * IndicesPerQuad];
        for (int q = 0; q < count; q++)
        {
            // Quad 2 starts at vertex 8 and writes 8, 9, 10, 8, 10, 11 to indices 12 to 17.
            uint v = (uint)(q * VerticesPerQuad);
            int i = q * IndicesPerQuad;
            (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
        }
        // The element buffer binding belongs to the vertex array, so Upload must have bound that
        // first.
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        indexedQuads = count;
    }

    /// <summary>
    /// Frees only what the constructor created; the atlas and texture cache were passed in and are
    /// left alone.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
