namespace Engine;

/// <summary>
/// An image: rows from the top, four bytes a pixel (red, green, blue, alpha), alpha premultiplied. The pixels stay in
/// memory until the renderer has its own copy.
/// </summary>
public sealed class Texture(string name, int width, int height, byte[] pixels)
{
    public string Name { get; } = name;
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public byte[] Pixels { get; private set; } = pixels;
    public int Version { get; private set; }

    /// <summary>Replaces the image, for instance after the display's density changed.</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    /// <summary>Lets the pixels go, once the renderer holds the image; the size and the version stay.</summary>
    public void ReleasePixels() => Pixels = [];
}
