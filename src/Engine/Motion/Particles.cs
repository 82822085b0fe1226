using System.Numerics;

namespace Engine;

/// <summary>The enabled particle systems: advanced once a frame and added to the frame's draw list.</summary>
static class Particles
{
    /// <summary>Steps per colour channel that particle tints are rounded to, so that a fading particle reuses a few materials.</summary>
    const int TintLevels = 32;

    static readonly List<ParticleSystem> systems = [];
    static readonly Dictionary<(Material, int), Material> tints = [];

    public static Material DefaultMaterial { get; } = new("Particle", Color.White) { Unlit = true, Transparent = true, CastsShadow = false };

    public static void Add(ParticleSystem system) => systems.Add(system);

    public static void Remove(ParticleSystem system) => systems.Remove(system);

    public static void Update(float delta)
    {
        for (int i = 0; i < systems.Count; i++)
            systems[i].Advance(delta);
    }

    /// <summary>Adds every live particle; flat ones turn their +z side to the camera that the list already holds.</summary>
    public static void Collect(DrawList list)
    {
        // The view looks along its +z, so a square facing the camera is the camera's turn, half a turn about y.
        var facing = list.HasCamera && Matrix4x4.Invert(list.View, out var camera)
            ? Quaternion.CreateFromRotationMatrix(camera) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
            : Quaternion.Identity;
        foreach (var system in systems)
            system.Collect(list, facing);
    }

    /// <summary>The material in the particle's colour; the drawn colour is the material's times the particle's.</summary>
    public static Material Tinted(Material material, Color tint)
    {
        if (tint == Color.White)
            return material;
        int key = Level(tint.R) | Level(tint.G) << 8 | Level(tint.B) << 16 | Level(tint.A) << 24;
        if (!tints.TryGetValue((material, key), out var tinted))
        {
            tinted = material.Clone();
            tinted.Color = material.Color * new Color(Level(tint.R) / (float)TintLevels, Level(tint.G) / (float)TintLevels, Level(tint.B) / (float)TintLevels, Level(tint.A) / (float)TintLevels);
            tints[(material, key)] = tinted;
        }
        return tinted;
    }

    static int Level(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * TintLevels);
}
