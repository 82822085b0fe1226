using Engine;

namespace Quorvel;

/// <summary>Where collected icons land: it swells for a moment at each arrival.</summary>
public sealed class CollectionPack : SceneComponent
{
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.1f;

    Tween? pulse;

    /// <summary>Pulses and tells <paramref name="callback"/> at once, without waiting for the pulse.</summary>
    public void DoAction(Action? callback)
    {
        pulse?.Kill();
        pulse = Transform.ScaleTo(PulseScale, PulseSeconds).OnComplete(() => Transform.LocalScale = System.Numerics.Vector3.One);
        callback?.Invoke();
    }
}
