namespace Engine;

/// <summary>What a track of a <see cref="Clip"/> drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalEuler,
    LocalScale,

    /// <summary>A number handed to a setter bound on the animator under the track's name.</summary>
    Float,
}
