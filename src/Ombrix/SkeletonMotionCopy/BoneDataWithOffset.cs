using System.Numerics;
using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>A following bone with the rotation it keeps on top of its source bone's.</summary>
public sealed class BoneDataWithOffset(int hashStandardName, Transform boneTransform, Vector3 offsetRotation = default)
    : BoneData(hashStandardName, boneTransform)
{
    /// <summary>Euler angles in degrees.</summary>
    internal Vector3 offsetRotation = offsetRotation;

    /// <summary>Set, the angles are stored each in 0 to 360 degrees.</summary>
    public Quaternion OffsetRotation
    {
        get => Angles.FromEuler(offsetRotation);
        set => offsetRotation = Angles.ToEuler(value);
    }

    public override object CopyWith(Func<object?, object?> remap) => new BoneDataWithOffset(HashStandardName, (Transform)remap(BoneTransform)!, offsetRotation);
}
