using System.Numerics;
using Engine;

namespace Ombrix.SkeletonMotionCopy;

/// <summary>
/// Makes its skeleton take the pose of a source skeleton every frame: each bound bone copies its source bone's
/// world rotation with its own offset, and the root follows the source root's local position. Its own animator
/// is switched off, since the source drives the pose.
/// </summary>
public sealed class SkeletonMotionFollower : SceneComponent
{
    const string NoSource = "Cannot update bind bone data because motion source is null";

    public SkeletonMotionSource? motionSource;
    public List<BoneDataWithOffset> listBoneData = [];
    public RootBoneDataWithOffset rootBoneData = new();

    readonly List<BindBoneData> listBindBoneData = [];

    public SkeletonMotionSource? MotionSource => motionSource;
    public RootBoneDataWithOffset RootBoneData => rootBoneData;

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
    }

    protected override void OnStart() => SetMotionSourceAndUpdateData(motionSource);

    public void SetMotionSourceAndUpdateData(SkeletonMotionSource? motionSource)
    {
        this.motionSource = motionSource;
        if (motionSource != null)
            UpdateListBindBoneData();
        else
            listBindBoneData.Clear();
    }

    /// <summary>Binds each bone to the source bone of the same key, skipping those the source lacks.</summary>
    public void UpdateListBindBoneData()
    {
        if (motionSource == null)
        {
            Log.Info(NoSource);
            return;
        }
        listBindBoneData.Clear();
        foreach (var bone in listBoneData)
            if (motionSource.GetBoneTransformByHashStandardName(bone.HashStandardName) is { } source)
                listBindBoneData.Add(new BindBoneData(source, bone.BoneTransform, bone.OffsetRotation));
    }

    protected override void OnFrame()
    {
        if (motionSource == null)
            return;
        foreach (var bind in listBindBoneData)
            bind.followTransform.Rotation = bind.sourceTransform.Rotation * bind.offsetRotation;
        if (motionSource.RootBone is { } sourceRoot && rootBoneData.transform is { } root)
            root.LocalPosition = FollowedRootPosition(sourceRoot.LocalPosition);
    }

    Vector3 FollowedRootPosition(Vector3 sourceRoot) =>
        Vector3.Transform(sourceRoot + rootBoneData.offsetPosition, Angles.FromEuler(rootBoneData.offsetRotation)) * rootBoneData.offsetScale;
}
