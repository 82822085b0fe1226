using Engine;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>Draws a frame's draw list into the window: bars, the world in the game screen, then the UI over it.</summary>
sealed unsafe class Renderer : IDisposable
{
    static readonly Color Bars = new(0.07f, 0.08f, 0.11f);

    readonly GL gl;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly GlyphAtlas atlas;
    readonly WorldPass world;
    readonly UiBatch ui;

    /// <summary>Made once, since a method group makes a new delegate each time it is passed.</summary>
    readonly Func<Texture, bool> isOpaque;

    public Renderer(GL gl)
    {
        this.gl = gl;
        meshes = new MeshCache(gl);
        textures = new TextureCache(gl);
        atlas = new GlyphAtlas(gl);
        world = new WorldPass(gl, meshes, textures);
        ui = new UiBatch(gl, atlas, textures);
        isOpaque = textures.IsOpaque;
    }

    /// <summary>Draws into a window of <paramref name="width"/> × <paramref name="height"/> pixels with the game screen at <paramref name="screen"/>.</summary>
    public void Draw(DrawList list, PixelRect screen, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(Bars.R, Bars.G, Bars.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        // The shake moves the picture, not the screen that taps are measured on.
        int x = screen.X + (int)MathF.Round(list.Shake.X);
        int y = screen.Bottom(height) + (int)MathF.Round(list.Shake.Y);
        if (list.HasCamera)
            world.Draw(list, screen.Width, screen.Height, x, y, CoveredRows.Of(list.Ui, screen.Width, screen.Height, isOpaque));
        else
            ClearScreen(list.ClearColor, x, y, screen);

        gl.Viewport(x, y, (uint)screen.Width, (uint)screen.Height);
        ui.Draw(list.Ui, screen.Width, screen.Height);
        meshes.EndFrame();
    }

    void ClearScreen(Color color, int x, int y, PixelRect screen)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)screen.Width, (uint)screen.Height);
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Writes what has just been drawn, the whole window, to a PNG file.</summary>
    public void Capture(string path, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var rows = (byte*)bitmap.GetPixels();
        int stride = width * 4;
        // OpenGL reads from the bottom row up; images go from the top.
        for (int row = 0; row < height; row++)
            new Span<byte>(pixels, (height - 1 - row) * stride, stride).CopyTo(new Span<byte>(rows + row * stride, stride));
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        ui.Dispose();
        world.Dispose();
        atlas.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
