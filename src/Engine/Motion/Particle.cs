using System.Numerics;

namespace Engine;

/// <summary>One live particle, in world space or in its system's space.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public float Spin;
    public float SpinSpeed;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
}
