using System.Numerics;

namespace Engine;

/// <summary>The enabled particle systems: advanced once a frame and added to the frame's draw list.</summary>
static class Particles
{
    static readonly List<ParticleSystem> systems = [];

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
}
