using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>
/// One texture for every glyph the UI draws, rasterised with Skia at the exact pixel size: red holds the
/// fill's coverage, green the outlined shape's. A white corner lets plain quads share the texture, and so the batch;
/// blue reads as red and alpha as one, so that white samples white with two bytes a texel stored. It starts small
/// and doubles when full, so that a small window keeps a small atlas.
/// </summary>
sealed unsafe class GlyphAtlas : IDisposable
{
    const int FirstSize = 1024, LargestSize = 2048;
    const int Gap = 1;
    const int WhiteSize = 4;

    /// <summary>Blank pixels around a glyph, so that filtering never reaches its neighbour.</summary>
    const int Pad = 1;

    const int BytesPerTexel = 2;

    readonly GL gl;
    readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    readonly Dictionary<string, SKTypeface> typefaces = [];
    ShelfPacker packer;
    int size;

    public GlyphAtlas(GL gl)
    {
        this.gl = gl;
        Handle = TextureCache.Create(gl, mipmaps: false);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.Red);
        StartAgain(FirstSize);
    }

    public uint Handle { get; }

    /// <summary>Counts the times the atlas started again, which moves every glyph handed out before.</summary>
    public int Generation { get; private set; }

    /// <summary>Texture coordinates of the white corner (left, top, right, bottom), sampled inside so that edges stay white.</summary>
    public Vector4 WhiteUv => new Vector4(1, 1, WhiteSize - 1, WhiteSize - 1) / size;

    public AtlasGlyph Get(in GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var glyph))
            return glyph;
        glyph = Rasterise(key);
        glyphs[key] = glyph;
        return glyph;
    }

    void ReserveWhite()
    {
        packer.TryPlace(WhiteSize, WhiteSize, out _, out _);
        var white = new byte[WhiteSize * WhiteSize * BytesPerTexel];
        Array.Fill(white, (byte)255);
        Upload(0, 0, WhiteSize, WhiteSize, white);
    }

    AtlasGlyph Rasterise(in GlyphKey key)
    {
        using var font = new SKFont(Typeface(key.File), key.Size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = font.GetGlyphPath(font.GetGlyph(key.CodePoint));
        if (path == null || path.IsEmpty)
            return default;
        var bounds = path.Bounds;
        bounds.Inflate(key.Outline + Pad, key.Outline + Pad);
        int left = (int)MathF.Floor(bounds.Left), top = (int)MathF.Floor(bounds.Top);
        int width = (int)MathF.Ceiling(bounds.Right) - left, height = (int)MathF.Ceiling(bounds.Bottom) - top;
        if (!Place(width, height, out int x, out int y))
            return default;

        var fill = Coverage(path, width, height, left, top, 0);
        var shape = key.Outline > 0 ? Coverage(path, width, height, left, top, key.Outline) : fill;
        var pixels = new byte[width * height * BytesPerTexel];
        for (int i = 0; i < fill.Length; i++)
        {
            pixels[i * BytesPerTexel] = fill[i];
            pixels[i * BytesPerTexel + 1] = shape[i];
        }
        Upload(x, y, width, height, pixels);
        var uv = new Vector4(x, y, x + width, y + height) / size;
        return new AtlasGlyph(uv, new Vector2(left, -top - height), new Vector2(width, height));
    }

    /// <summary>
    /// Finds room; a full atlas starts again, twice as big until it is the largest, and glyphs still wanted are
    /// rasterised anew as they come.
    /// </summary>
    bool Place(int width, int height, out int x, out int y)
    {
        if (packer.TryPlace(width, height, out x, out y))
            return true;
        StartAgain(Math.Min(size * 2, LargestSize));
        return packer.TryPlace(width, height, out x, out y);
    }

    [MemberNotNull(nameof(packer))]
    void StartAgain(int newSize)
    {
        if (newSize != size)
        {
            size = newSize;
            gl.BindTexture(TextureTarget.Texture2D, Handle);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.RG8, (uint)size, (uint)size, 0, PixelFormat.RG, PixelType.UnsignedByte, null);
        }
        glyphs.Clear();
        packer = new ShelfPacker(size, Gap);
        ReserveWhite();
        Generation++;
    }

    static byte[] Coverage(SKPath path, int width, int height, int left, int top, float outline)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        return bitmap.Bytes;
    }

    SKTypeface Typeface(string file)
    {
        if (!typefaces.TryGetValue(file, out var typeface))
            typefaces[file] = typeface = (file.Length > 0 ? SKTypeface.FromFile(file) : null) ?? SKTypeface.Default;
        return typeface;
    }

    void Upload(int x, int y, int width, int height, byte[] pixels)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = pixels)
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.RG, PixelType.UnsignedByte, p);
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        foreach (var typeface in typefaces.Values)
            typeface.Dispose();
    }
}
