namespace Engine;

/// <summary>Particles emitted at once, <see cref="Time"/> seconds into each round of a particle system.</summary>
public readonly record struct Burst(float Time, int Count);
