using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>A bone of a skeleton under the key that names the same bone in every skeleton.</summary>
public class BoneData(int hashStandardName, Transform boneTransform) : ICopyable
{
    readonly int hashStandardName = hashStandardName;
    Transform boneTransform = boneTransform;

    public int HashStandardName => hashStandardName;

    public Transform BoneTransform
    {
        get => boneTransform;
        set => boneTransform = value;
    }

    /// <summary>A copied skeleton's bone data names the copy's own bones.</summary>
    public virtual object CopyWith(Func<object?, object?> remap) => new BoneData(hashStandardName, (Transform)remap(boneTransform)!);
}
