using System.Numerics;

namespace Engine;

/// <summary>
/// A picture for the UI: a region of a texture, its size in points, and borders (left, bottom, right, top, in
/// points) that stay unscaled when it is drawn sliced.
/// </summary>
public sealed class Sprite(string name, Texture texture, Vector2 size, Vector4 border = default)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;

    /// <summary>Texture coordinates of the region: left, top, right, bottom, from 0 to 1.</summary>
    public Vector4 Uv { get; init; } = new(0, 0, 1, 1);

    public Vector2 Size { get; } = size;
    public Vector4 Border { get; } = border;
}
