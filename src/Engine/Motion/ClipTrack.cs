using System.Numerics;

namespace Engine;

/// <summary>
/// Keyed curves for one property of the transform at <see cref="Path"/> below the animator ("" for its own,
/// "Body/Arm" for a grandchild).
/// </summary>
public sealed class ClipTrack(string path, AnimatedProperty property, Curve x, Curve y, Curve z)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;

    public Vector3 Sample(float time) => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
}
