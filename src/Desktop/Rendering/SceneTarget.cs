using Silk.NET.OpenGL;

namespace Desktop.Rendering;

/// <summary>The multisampled picture the world is drawn into, resolved into the window afterwards.</summary>
sealed class SceneTarget(GL gl) : IDisposable
{
    public const int Samples = 4;

    uint framebuffer, color, depth;
    int width, height;

    /// <summary>Binds the target, remade at a new size when the game screen changed.</summary>
    public void Bind(int w, int h)
    {
        if (w != width || h != height || framebuffer == 0)
            Create(w, h);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>
    /// Copies <paramref name="rows"/> rows from <paramref name="firstRow"/> up into the window's framebuffer, the
    /// picture's bottom-left at (x, y), averaging the samples.
    /// </summary>
    public void ResolveInto(int x, int y, int firstRow, int rows)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        int top = firstRow + rows;
        gl.BlitFramebuffer(0, firstRow, width, top, x, y + firstRow, x + width, y + top, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// Binds the target at <paramref name="source"/>'s size with <paramref name="source"/>'s samples, colour and
    /// depth copied in, each sample as it is.
    /// </summary>
    public void BindCopyOf(SceneTarget source)
    {
        Bind(source.width, source.height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        CopyIn(new ScreenBox(0, 0, width, height));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>
    /// Binds the target, of <paramref name="source"/>'s size, with <paramref name="source"/>'s samples copied
    /// into <paramref name="boxes"/> alone: the rest already holds them.
    /// </summary>
    public void BindCopyOf(SceneTarget source, List<ScreenBox> boxes)
    {
        Bind(source.width, source.height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        foreach (var box in boxes)
            CopyIn(box);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Copies the read framebuffer's colour and depth into this target's at the same place.</summary>
    void CopyIn(in ScreenBox box)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(box.Left, box.Bottom, box.Right, box.Top, box.Left, box.Bottom, box.Right, box.Top,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    void Create(int w, int h)
    {
        Delete();
        width = w;
        height = h;
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        color = Storage(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depth = Storage(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    uint Storage(InternalFormat format, FramebufferAttachment attachment)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    void Delete()
    {
        if (framebuffer == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
        framebuffer = 0;
    }

    public void Dispose() => Delete();
}
