using System.Numerics;

namespace Engine;

/// <summary>
/// Marks an object whose colliders report contacts. Nothing is simulated: objects are moved through their
/// transforms, and the velocity is kept only for the game to read and clear.
/// </summary>
public sealed class Rigidbody : SceneComponent
{
    public Vector3 Velocity;
}
