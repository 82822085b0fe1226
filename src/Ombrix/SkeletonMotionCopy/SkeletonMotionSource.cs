using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>The driving skeleton: its bones by key, for followers to bind to.</summary>
public sealed class SkeletonMotionSource : SceneComponent
{
    public List<BoneData> listBoneData = [];
    public Transform? rootBone;

    Dictionary<int, BoneData> dictBoneData = [];

    public Transform? RootBone => rootBone;

    /// <summary>Keys must be unique: a repeated one fails the creation, keeping the bones listed before it.</summary>
    protected override void OnCreate()
    {
        dictBoneData = [];
        foreach (var bone in listBoneData)
            dictBoneData.Add(bone.HashStandardName, bone);
    }

    public Transform? GetBoneTransformByHashStandardName(int hashStandardName) =>
        dictBoneData.TryGetValue(hashStandardName, out var bone) ? bone.BoneTransform : null;
}
