namespace Engine;

/// <summary>An image in memory: rows from the top, four bytes a pixel (red, green, blue, alpha), alpha premultiplied.</summary>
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
}
