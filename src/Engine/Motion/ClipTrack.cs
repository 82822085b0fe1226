using System.Numerics;

namespace Engine;

/// <summary>
/// Keyed curves for one property: of the transform at <see cref="Path"/> below the animator ("" for its own,
/// "Body/Arm" for a grandchild), or of the float setter bound under <see cref="Path"/>.
/// </summary>
public sealed class ClipTrack(string path, AnimatedProperty property, Curve x, Curve? y = null, Curve? z = null)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;
    internal int NameHash { get; } = Animator.Hash(path);

    public Vector3 Sample(float time) => new(x.Evaluate(time), y?.Evaluate(time) ?? 0, z?.Evaluate(time) ?? 0);
}
