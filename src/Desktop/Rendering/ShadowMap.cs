using System.Numerics;
using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>The sun's depth picture of the area around the shadow focus, compared with linear filtering for soft edges.</summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 1024;

    readonly GL gl;
    readonly uint framebuffer;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, Size, Size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        // Beyond the map's edge the depth reads as farthest, so what lies outside the sun's box is lit.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToBorder);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToBorder);
        float* farthest = stackalloc float[] { 1, 1, 1, 1 };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBorderColor, farthest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public uint Texture { get; }

    /// <summary>The sun's view of a cube of <paramref name="radius"/> around <paramref name="focus"/>, into GL clip space.</summary>
    public static Matrix4x4 LightViewProjection(Vector3 sunDirection, Vector3 focus, float radius)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = focus - sunDirection * radius * 2;
        var view = Matrix4x4.CreateLookAt(eye, focus, up);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-radius, radius, -radius, radius, 0.01f, radius * 4);
        return view * projection * Depth.ToGl;
    }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Starts from <paramref name="source"/>'s depths, to draw more casters over them.</summary>
    public void BeginFrom(ShadowMap source)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        CopyIn(new ScreenBox(0, 0, Size, Size));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
    }

    /// <summary>
    /// Starts from <paramref name="source"/>'s depths copied into <paramref name="boxes"/> alone, where casters
    /// were drawn over them last; the rest already holds them.
    /// </summary>
    public void BeginFrom(ShadowMap source, List<ScreenBox> boxes)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        foreach (var box in boxes)
            CopyIn(box);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
    }

    void CopyIn(in ScreenBox box)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(box.Left, box.Bottom, box.Right, box.Top, box.Left, box.Bottom, box.Right, box.Top,
            ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
