namespace Quorvel;

/// <summary>Marks a sprite field for tools that show it as a preview <see cref="Size"/> units large.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteFieldAttribute(float size) : Attribute
{
    public float Size { get; } = size;
}
