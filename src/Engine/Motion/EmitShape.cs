namespace Engine;

/// <summary>Where particles are born and which way they set off, in the particle system's own space.</summary>
public enum EmitShape
{
    /// <summary>At the centre, in every direction.</summary>
    Point,

    /// <summary>Inside a ball of the system's radius, away from its centre.</summary>
    Sphere,

    /// <summary>Across a disc of the system's radius, forward (+z) within the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box of the system's box size, forward (+z).</summary>
    Box,
}
