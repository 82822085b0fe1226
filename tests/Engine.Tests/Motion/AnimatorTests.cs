/*
 * Checks how an Animator picks states, advances clip time and poses a small figure. Figure builds
 * a controller with four states, and Make puts it on an object with a child named "Arm", which the
 * clips address by that name. Tests set parameters or call Play, run frames of 1/32 s, then read
 * the state, its normalised time and the transforms.
 */
using System.Numerics;

namespace Engine.Tests.Motion;

public class AnimatorTests
{
    /// <summary>A figure with an arm: it idles, runs while "running" is set and waves once on "wave".</summary>
    static AnimatorController Figure()
    {
        var controller = new AnimatorController();
        // Idle has a single key that puts the arm at zero rotation.
        var idle = controller.AddState("Idle", Clip.Build("Idle", 1, c => c.Euler("Arm", (0, Vector3.Zero)), loop: true));
        // At speed 2 the 0.5 s clip takes 0.25 s, or 8 frames. The empty path drives the animated
        // object itself, here its height.
        var run = controller.AddState("Run", Clip.Build("Run", 0.5f, c => c
            .Euler("Arm", (0, new(-40, 0, 0)), (0.25f, new(40, 0, 0)), (0.5f, new(-40, 0, 0)))
            .Position("", (0, Vector3.Zero), (0.25f, new(0, 0.2f, 0)), (0.5f, Vector3.Zero)), loop: true), speed: 2);
        var wave = controller.AddState("Wave", Clip.Build("Wave", 1, c => c
            .Euler("Arm", (0, Vector3.Zero), (0.5f, new(0, 0, 150)), (1, Vector3.Zero))));
        // Open has no transitions in or out, so only Play reaches it and it stays until another
        // Play.
        controller.AddState("Open", Clip.Build("Open", 1, c => c.Scale("Arm", (0, Vector3.Zero), (1, Vector3.One))));
        idle.To(run).WhenTrue("running");
        run.To(idle).WhenFalse("running");
        idle.To(wave).OnTrigger("wave");
        // Exit time 1 means one whole pass of the clip: 1 s, or 32 frames.
        wave.To(idle).AtExitTime(1);
        return controller;
    }

    static Animator Make(string name)
    {
        var o = new SceneObject(name);
        new SceneObject("Arm", o.Transform);
        var animator = o.AddComponent<Animator>();
        animator.Controller = Figure();
        return animator;
    }

    static Transform Arm(Animator a) => a.Transform.Find("Arm")!;

    [Fact]
    public void Playing_at_a_normalised_time_with_a_step_of_0_shows_that_pose_at_once() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, 32);
        var animator = Make("window");
        animator.Speed = 0;
        animator.Play("Open", 0, 0.4f);
        // A step of 0 applies the pose without moving time. The scale runs from 0 to 1, so time
        // 0.4 gives 0.4.
        animator.Update(0);
        Assert.Equal(0.4f, Arm(animator).LocalScale.X, 4);
        Assert.Equal(0.4f, animator.CurrentStateNormalizedTime, 4);

        run.Frames(10);
        Assert.Equal(0.4f, animator.CurrentStateNormalizedTime, 4);
        animator.Play(Animator.Hash("Open"), 0, 1);
        animator.Update(0);
        Assert.Equal(Vector3.One, Arm(animator).LocalScale);

        // An unknown state leaves the current one playing and logs a warning instead of throwing.
        animator.Play("Missing");
        Assert.Equal("Open", animator.CurrentState!.Name);
        Assert.Contains(run.Host.LogEntries, e => e.Level == LogLevel.Warning);
    });

    [Fact]
    public void Flags_and_triggers_move_between_states_and_exit_time_brings_it_back() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, 32);
        var animator = Make("passenger");
        run.Frames(2);
        Assert.Equal("Idle", animator.CurrentState!.Name);

        animator.SetBool("running", true);
        // Both ways out of Idle are now open and Run is taken. Run has no transition on "wave", so
        // the trigger stays set.
        animator.SetTrigger("wave");
        // The frame that switches state leaves Run at time 0, so the next 4 frames give 4/32 × 2 /
        // 0.5 = 0.5.
        run.Frames(1);
        Assert.Equal("Run", animator.CurrentState!.Name);
        // At twice the clip's speed, half of a 0.5 s clip in 1/8 s: the top of the stride, the arm swung forward.
        run.Frames(4);
        Assert.Equal(0.5f, animator.CurrentStateNormalizedTime, 4);
        Assert.Equal(0.2f, animator.Transform.LocalPosition.Y, 4);
        Assert.Equal(40, Arm(animator).LocalEuler.X, 2);
        run.Frames(5);
        // After 9 frames the time is 1.125: it counts on through loops and does not wrap to 0.
        Assert.True(animator.CurrentStateNormalizedTime > 1);

        // The trigger waited while running, and is used up by the wave.
        animator.SetBool("running", false);
        // One frame goes from Run to Idle and the next from Idle to Wave, which then starts at 0
        // and reaches its 150° key 16 frames later.
        run.Frames(2);
        Assert.Equal("Wave", animator.CurrentState!.Name);
        run.Frames(16);
        Assert.Equal(150, Arm(animator).LocalEuler.Z, 2);
        run.Frames(17);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        run.Frames(40);
        Assert.Equal("Idle", animator.CurrentState!.Name);
    });

    [Fact]
    public void A_copied_animator_plays_its_own_children_with_its_own_parameters() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, 32);
        var original = Make("original");
        original.SetBool("running", true);
        run.Frames(3);
        var copy = SceneObject.Copy(original.Object).GetComponent<Animator>()!;
        // Clearing the flag on the copy must not reach the original, which is still in Run three
        // frames later.
        copy.SetBool("running", false);
        copy.Play("Open", 0, 0.5f);
        copy.Speed = 0;
        run.Frames(3);
        Assert.Equal("Run", original.CurrentState!.Name);
        Assert.Equal(0.5f, Arm(copy).LocalScale.X, 4);
        Assert.Equal(Vector3.One, Arm(original).LocalScale);

        // A disabled animator holds its pose.
        original.Enabled = false;
        var pose = original.Transform.LocalPosition;
        run.Frames(5);
        Assert.Equal(pose, original.Transform.LocalPosition);
    });
}
