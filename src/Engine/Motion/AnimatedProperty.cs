namespace Engine;

/// <summary>What a track of a <see cref="Clip"/> drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalEuler,
    LocalScale,
}
