using Engine;
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop.Rendering;

/// <summary>The GPU copies of textures, uploaded again only when a texture's version changes; the pixels in memory are let go once uploaded.</summary>
sealed unsafe class TextureCache(GL gl) : IDisposable
{
    const int AlphaOffset = 3, BytesPerPixel = 4;
    const byte OpaqueAlpha = 255;

    readonly Dictionary<Texture, (uint Handle, int Version, bool Opaque)> textures = new(ReferenceEqualityComparer.Instance);

    public uint Get(Texture texture) => Entry(texture).Handle;

    /// <summary>Whether every pixel of the texture is opaque, found once for each version.</summary>
    public bool IsOpaque(Texture texture) => Entry(texture).Opaque;

    (uint Handle, int Version, bool Opaque) Entry(Texture texture)
    {
        if (textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
            return entry;
        uint handle = entry.Handle != 0 ? entry.Handle : Create(gl);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        fixed (byte* p = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        entry = textures[texture] = (handle, texture.Version, AllOpaque(texture.Pixels));
        texture.ReleasePixels();
        return entry;
    }

    static bool AllOpaque(byte[] pixels)
    {
        for (int i = AlphaOffset; i < pixels.Length; i += BytesPerPixel)
            if (pixels[i] != OpaqueAlpha)
                return false;
        return true;
    }

    /// <summary>A texture that filters smoothly when drawn smaller, clamped so that edges do not wrap.</summary>
    public static uint Create(GL gl, bool mipmaps = true)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter,
            (int)(mipmaps ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return handle;
    }

    public void Dispose()
    {
        foreach (var (handle, _, _) in textures.Values)
            gl.DeleteTexture(handle);
        textures.Clear();
    }
}
