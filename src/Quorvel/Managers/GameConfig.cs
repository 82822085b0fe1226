using Engine;

namespace Quorvel;

/// <summary>Car tuning values kept for the editor; the cars use their own fields.</summary>
public sealed class GameConfig : DataAsset
{
    public float MaxSpeed = 20;
    public float Acceleration = 0.1f;
}
