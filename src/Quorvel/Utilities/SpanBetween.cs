using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Stretches its object along z so that it reaches from one point to another, as those points move.</summary>
public sealed class SpanBetween : SceneComponent
{
    public Transform from = null!;
    public Transform to = null!;

    /// <summary>The object's length along z at a scale of 1.</summary>
    public float unitLength = 1;

    int fromVersion = -1;
    int toVersion = -1;

    protected override void OnStart() => Fit();

    protected override void OnFrame()
    {
        if (from.Version != fromVersion || to.Version != toVersion)
            Fit();
    }

    void Fit()
    {
        fromVersion = from.Version;
        toVersion = to.Version;
        var a = from.Position;
        var b = to.Position;
        Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, (a.Z + b.Z) / 2);
        Transform.LocalScale = Transform.LocalScale with { Z = MathF.Abs(b.Z - a.Z) / unitLength };
    }
}
