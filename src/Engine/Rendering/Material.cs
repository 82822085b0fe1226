namespace Engine;

/// <summary>How a surface looks under the light.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;
    public Texture? Texture { get; set; }

    /// <summary>0 for a matte surface, 1 for a glossy one.</summary>
    public float Gloss { get; set; } = 0.25f;

    /// <summary>Light the surface gives off itself, added after lighting (headlights, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn flat, without light or shadow (markings on the ground, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after the opaque surfaces, blended by alpha.</summary>
    public bool Transparent { get; set; }

    public bool CastsShadow { get; set; } = true;

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Texture = Texture,
        Gloss = Gloss,
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
        CastsShadow = CastsShadow,
    };
}
