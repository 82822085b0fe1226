/*
 * Checks that a follower skeleton copies the motion of a source skeleton, matching bones by
 * integer key. Skeleton builds the bones, Source and Follower attach the components to the root
 * through Placed, Pose bends the source, and run.Frames lets the follower catch up. Listed bones
 * are compared by world rotation, the root bone by local position. The motion tests bind first,
 * pose afterwards and read the follower only once a frame has run.
 */
using System.Numerics;
using Engine;
using Ombrix.SkeletonMotionCopy;

namespace Ombrix.Tests.SkeletonMotionCopy;

public class SkeletonMotionTests
{
    /// <summary>
    /// Each key is also the index of its bone in the array from Skeleton, where index 0 is the root
    /// and has no key. Follower looks bones up this way, so keys and array order must change
    /// together.
    /// </summary>
    const int Hips = 1, Spine = 2, Head = 3;
    const float Tolerance = 1e-4f;

    /// <summary>A chain of bones under a root: hips, spine, head, each a child of the one before.</summary>
    static Transform[] Skeleton(string name, Transform? parent = null)
    {
        var root = new SceneObject(name, parent).Transform;
        var hips = new SceneObject(name + " hips", root).Transform;
        var spine = new SceneObject(name + " spine", hips).Transform;
        var head = new SceneObject(name + " head", spine).Transform;
        return [root, hips, spine, head];
    }

    /// <summary>Adds a component set up as if placed in a scene: its data is in place before it is created.</summary>
    static T Placed<T>(Transform[] bones, Action<T> setup) where T : SceneComponent, new()
    {
        var owner = bones[0].Object;
        bool active = owner.ActiveSelf;
        // The owner is switched off so that the component does not start on unset fields;
        // switching it back on after setup starts it. An owner that was inactive before stays
        // inactive.
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        setup(component);
        owner.SetActive(active);
        return component;
    }

    static SkeletonMotionSource Source(Transform[] bones) => Placed<SkeletonMotionSource>(bones, source =>
    {
        source.listBoneData = [new(Hips, bones[1]), new(Spine, bones[2]), new(Head, bones[3])];
        source.rootBone = bones[1];
    });

    /// <summary>A follower of the listed keys; a key the skeletons do not have is given the hips to hold.</summary>
    static SkeletonMotionFollower Follower(Transform[] bones, SkeletonMotionSource? source, params (int Key, Vector3 Offset)[] listed) =>
        Placed<SkeletonMotionFollower>(bones, follower =>
        {
            follower.motionSource = source;
            // A key above Head would run past the array, so it is given the hips. If such a key
            // were bound after all, the hips would turn and show it.
            follower.listBoneData = listed.Select(b => new BoneDataWithOffset(b.Key, bones[b.Key <= Head ? b.Key : Hips], b.Offset)).ToList();
            follower.rootBoneData.transform = bones[1];
        });

    static void Pose(Transform[] bones)
    {
        bones[1].LocalPosition = new Vector3(0.5f, 1, -0.25f);
        bones[1].LocalEuler = new Vector3(0, 30, 0);
        bones[2].LocalEuler = new Vector3(20, 0, 10);
        bones[3].LocalEuler = new Vector3(0, -45, 5);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between the two, so the limit of 0.9999 allows a
    /// difference of about 1.6 degrees.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"{expected} is not {actual}");

    [Fact]
    public void Bound_bones_take_the_source_world_rotations_with_their_offsets_and_unknown_keys_are_skipped() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var (from, to) = (Skeleton("source"), Skeleton("follower"));
        // Turning the follower's root makes world and local rotations differ, so copying local
        // rotations from the source would fail the checks below.
        to[0].LocalEuler = new Vector3(0, 90, 0);
        var follower = Follower(to, Source(from), (Spine, Vector3.Zero), (Head, new Vector3(0, 0, 90)), (Hips + 10, Vector3.Zero));
        var stillHips = to[1].LocalRotation;
        Pose(from);
        run.Frames(1);

        AssertSameRotation(from[2].Rotation, to[2].Rotation);
        AssertSameRotation(from[3].Rotation * Angles.FromEuler(0, 0, 90), to[3].Rotation);
        Assert.Equal(stillHips, to[1].LocalRotation);

        // A changed offset has no effect until UpdateListBindBoneData binds the list again: the
        // next frame still shows 90 degrees, the frame after rebinding shows none.
        follower.listBoneData[1].OffsetRotation = Quaternion.Identity;
        run.Frames(1);
        AssertSameRotation(from[3].Rotation * Angles.FromEuler(0, 0, 90), to[3].Rotation);
        follower.UpdateListBindBoneData();
        run.Frames(1);
        AssertSameRotation(from[3].Rotation, to[3].Rotation);
    });

    /// <summary>
    /// Third row traced: the source root (0.5, 1, -0.25) plus the offset (1, 0, 0) is (1.5, 1,
    /// -0.25), a yaw of 90 turns that into (-0.25, 1, -1.5), and the scale of 2 gives (-0.5, 2,
    /// -3). Rotating before adding the offset would end at (1.5, 2, -1). The yaw stands between the
    /// Y and Z offsets in a row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 1, 0.5f, 1, -0.25f)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, 90, 0, 2, -0.5f, 2, -3)]
    public void The_root_follows_the_source_root_offset_then_rotated_then_scaled(
        float offsetX, float offsetY, float yaw, float offsetZ, float scale, float x, float y, float z) => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var (from, to) = (Skeleton("source"), Skeleton("follower"));
        var follower = Follower(to, Source(from));
        follower.rootBoneData.offsetPosition = new Vector3(offsetX, offsetY, offsetZ);
        follower.rootBoneData.offsetRotation = new Vector3(0, yaw, 0);
        follower.rootBoneData.offsetScale = new Vector3(scale);
        var rootRotation = to[1].LocalRotation;
        Pose(from);
        run.Frames(1);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), to[1].LocalPosition) < Tolerance, $"root at {to[1].LocalPosition}");
        // No key is listed, so only the position of the root bone is driven, although Pose turns
        // the source hips too.
        Assert.Equal(rootRotation, to[1].LocalRotation);
    });

    [Fact]
    public void Without_a_source_the_bindings_are_cleared_and_the_pose_stays() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var (from, to) = (Skeleton("source"), Skeleton("follower"));
        var follower = Follower(to, Source(from), (Spine, Vector3.Zero));
        run.Frames(1);

        // The frame above ran before Pose, so the follower is still at identity and zero; copying
        // that went on after this call would show the posed values.
        follower.SetMotionSourceAndUpdateData(null);
        Pose(from);
        run.Frames(2);
        Assert.Equal((Quaternion.Identity, Vector3.Zero), (to[2].LocalRotation, to[1].LocalPosition));
        Assert.Equal(["Cannot update bind bone data because motion source is null"], run.LoggedDuring(LogLevel.Info, follower.UpdateListBindBoneData));

        follower.SetMotionSourceAndUpdateData(from[0].Object.GetComponent<SkeletonMotionSource>());
        run.Frames(1);
        AssertSameRotation(from[2].Rotation, to[2].Rotation);
    });

    [Fact]
    public void The_follower_switches_off_its_own_animator() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var to = Skeleton("follower");
        var animator = to[0].Object.AddComponent<Animator>();
        Follower(to, null);
        run.Frames(1);
        Assert.False(animator.Enabled);
    });

    [Fact]
    public void A_repeated_key_fails_the_source_and_keeps_the_bones_before_it() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var from = Skeleton("source");
        // Entries are taken in order: the second Spine throws, the two entries before it stay, and
        // Head behind it is not reached. The exception ends in the log and does not come out of
        // Placed.
        var source = Placed<SkeletonMotionSource>(from, s => s.listBoneData = [new(Hips, from[1]), new(Spine, from[2]), new(Spine, from[3]), new(Head, from[3])]);

        Assert.Single(run.Logged(LogLevel.Exception));
        Assert.Same(from[2], source.GetBoneTransformByHashStandardName(Spine));
        Assert.Null(source.GetBoneTransformByHashStandardName(Head));
    });

    [Fact]
    public void A_copied_pair_of_skeletons_follows_within_the_copy() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var template = new SceneObject("pair");
        // Under an inactive template the components stay asleep even after Placed switches their
        // owners back on, so only the copy moves.
        template.SetActive(false);
        var (from, to) = (Skeleton("source", template.Transform), Skeleton("follower", template.Transform));
        Follower(to, Source(from), (Head, Vector3.Zero));

        var copy = SceneObject.Copy(template);
        copy.SetActive(true);
        var (copiedFrom, copiedTo) = (copy.GetComponentInChildren<SkeletonMotionSource>()!, copy.GetComponentInChildren<SkeletonMotionFollower>()!);
        Assert.Same(copiedFrom, copiedTo.MotionSource);
        var copiedHead = copiedFrom.GetBoneTransformByHashStandardName(Head)!;
        copiedHead.LocalEuler = new Vector3(0, 60, 0);
        run.Frames(1);

        Assert.NotSame(from[3], copiedHead);
        AssertSameRotation(copiedHead.Rotation, copiedTo.listBoneData[0].BoneTransform.Rotation);
        Assert.Equal(Quaternion.Identity, to[3].Rotation);
    });

    [Fact]
    public void An_offset_set_as_a_rotation_is_stored_in_whole_turn_angles() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        // -90 and 270 degrees are the same turn; the angle is stored as the positive one.
        var bone = new BoneDataWithOffset(Head, new SceneObject("head").Transform) { OffsetRotation = Angles.FromEuler(0, -90, 0) };
        Assert.Equal(270, bone.offsetRotation.Y, 3);
        AssertSameRotation(Angles.FromEuler(0, 270, 0), bone.OffsetRotation);
    });
}
