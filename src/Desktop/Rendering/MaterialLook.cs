using Engine;

namespace Desktop.Rendering;

/// <summary>
/// What a material sets for a whole draw call. Its colour is left out: each copy carries its own, so that
/// copies of one mesh in different colours still share a call.
/// </summary>
readonly record struct MaterialLook(Texture? Texture, float Gloss, Color Emission, bool Unlit, bool CastsShadow)
{
    public static MaterialLook Of(Material m) => new(m.Texture, m.Gloss, m.Emission, m.Unlit, m.CastsShadow);
}
