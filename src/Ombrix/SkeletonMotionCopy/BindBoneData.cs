using System.Numerics;
using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>A following bone bound to its source bone, with the offset fixed when the binding was made.</summary>
public sealed class BindBoneData(Transform sourceTransform, Transform followTransform, Quaternion offsetRotation)
{
    public readonly Transform sourceTransform = sourceTransform;
    public readonly Transform followTransform = followTransform;
    public readonly Quaternion offsetRotation = offsetRotation;
}
