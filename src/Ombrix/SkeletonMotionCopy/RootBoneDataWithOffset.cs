using System.Numerics;
using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>The following root bone and how the source root's position is carried over to it.</summary>
public sealed class RootBoneDataWithOffset : ICopyable
{
    public Transform? transform;
    public Vector3 offsetPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 offsetRotation;

    public Vector3 offsetScale = Vector3.One;

    public object CopyWith(Func<object?, object?> remap) => new RootBoneDataWithOffset
    {
        transform = (Transform?)remap(transform),
        offsetPosition = offsetPosition,
        offsetRotation = offsetRotation,
        offsetScale = offsetScale,
    };
}
