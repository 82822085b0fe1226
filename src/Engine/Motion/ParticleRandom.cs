using System.Numerics;

namespace Engine;

/// <summary>A small seeded generator (xorshift), held by value so that each system and each copy draws its own numbers.</summary>
struct ParticleRandom(int seed)
{
    uint state = (uint)seed | 1;

    /// <summary>A fraction in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public Vector3 OnSphere()
    {
        float z = Next() * 2 - 1;
        float angle = Next() * 2 * MathF.PI;
        float r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    public Vector3 InBall() => OnSphere() * MathF.Cbrt(Next());
}
