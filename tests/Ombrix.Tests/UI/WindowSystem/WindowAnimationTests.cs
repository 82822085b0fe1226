/*
 * Checks the window animations by reading the animator's normalized time, or the content's alpha
 * and scale, at set moments of an open or close. The tests build a window without its default fade
 * and attach the animation under test before any frame runs. Where durations are set to 1 second,
 * elapsed seconds equal the fraction of the transition, which lets the expected values be read
 * straight from the clock. Curve values are compared with a tolerance because the clock moves in
 * whole frames.
 */
using Engine;
using Ombrix.WindowSystem;

namespace Ombrix.Tests.UI.WindowSystem;

public class WindowAnimationTests
{
    /// <summary>A window whose animator plays an "Open" state of one second that nothing else moves.</summary>
    static (Window Window, Animator Animator) AnimatorWindow(float duration)
    {
        // The default fade is left out so that the animator kind is the window's only animation.
        // State length and window duration both being 1 means that normalized time advances by 1
        // per second.
        var window = UiRun.FadingWindow("Popup", withAnimation: false);
        var animator = window.Object.AddComponent<Animator>();
        animator.Controller = new AnimatorController();
        animator.Controller.AddState("Open", Clip.Build("Open", 1, _ => { }));
        var kind = window.Object.AddComponent<WindowAnimAnimator>();
        kind.animator = animator;
        window.windowAnim = kind;
        window.openDuration = window.closeDuration = duration;
        return (window, animator);
    }

    [Fact]
    public void An_animator_close_that_interrupts_an_open_plays_back_from_where_it_stood()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var (window, animator) = AnimatorWindow(1);
            // Two frames let the window carry out its own first action, an immediate close without
            // events, before the test gives orders.
            run.Frames(2);
            window.Open();
            run.Seconds(0.4);
            float reached = animator.CurrentStateNormalizedTime;
            Assert.InRange(reached, 0.35f, 0.45f);
            window.Close();
            // Playing back takes as long as the open had played. With 0.4 reached, the window is
            // still closing after 0.35 seconds and closed after 0.45, instead of needing the full
            // second.
            run.Seconds(reached - 0.05);
            Assert.True(window.IsClosing);
            run.Seconds(0.1);
            Assert.True(window.IsClosed);
            Assert.Equal(0, animator.CurrentStateNormalizedTime);
        });
    }

    [Fact]
    public void An_animator_open_from_the_open_pose_ends_at_once_and_disabling_a_close_reports_it()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var (window, animator) = AnimatorWindow(1);
            run.Frames(2);
            window.OpenImmediate();
            window.CloseImmediate();
            // Calling the animation directly puts the animator in its open pose while the window
            // stays closed. The next open therefore has nothing left to play and ends within a
            // frame, not after a second.
            window.windowAnim!.OpenImmediate(window, null);
            window.Open();
            run.Frames(1);
            Assert.True(window.IsOpened);

            window.Close();
            run.Seconds(0.3);
            // Disabling the animation in mid-close finishes the close inside the assignment: the
            // window reports closed and the animator is set to its start.
            window.windowAnim.Enabled = false;
            Assert.True(window.IsClosed);
            Assert.Equal(0, animator.CurrentStateNormalizedTime);
        });
    }

    [Fact]
    public void The_ping_pong_open_overshoots_and_settles_while_its_close_swells_before_shrinking()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup", withAnimation: false);
            var content = SceneObject.CreateUi("Content", window.Transform).Rect;
            var kind = window.Object.AddComponent<WindowAnimTweenPingPong>();
            kind.content = content;
            window.windowAnim = kind;
            window.openDuration = window.closeDuration = 1;
            run.Frames(2);
            Assert.Equal(WindowAnimTweenPingPong.ClosedScale, content.LocalScale.X, 4);

            window.Open();
            // The scale passes 1 to about 1.11 at 0.5714 seconds and dips to about 0.96 at 0.8
            // before settling. The extra 0.3 seconds then carry the run to 1.1, past the end.
            var scales = Sample(run, content, 0.5714, 0.8);
            Assert.Equal(1.1128f, scales[0], 2);
            Assert.Equal(0.9611f, scales[1], 2);
            run.Seconds(0.3);
            Assert.Equal(1, content.LocalScale.X, 4);

            window.Close();
            // The close runs the open's curve backwards, so the sample times mirror: 1 - 0.8 = 0.2
            // gives 0.9611 and 1 - 0.5714 = 0.4286 gives 1.1128.
            scales = Sample(run, content, 0.2, 0.4286);
            Assert.Equal(0.9611f, scales[0], 2);
            Assert.Equal(1.1128f, scales[1], 2);
        });
    }

    [Fact]
    public void Fade_and_scale_up_starts_a_first_open_small_and_closes_growing_past_its_size()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup", withAnimation: false);
            var content = SceneObject.CreateUi("Content", window.Transform).Rect;
            var kind = window.Object.AddComponent<WindowAnimTweenFadeAndScaleUp>();
            kind.canvasGroup = window.Object.AddComponent<CanvasGroup>();
            kind.content = content;
            window.windowAnim = kind;
            // No frame has run, so this is the window's very first transition, and the starting
            // pose must be in place when the call returns.
            window.Open();
            Assert.Equal((0f, 0.9f), (kind.canvasGroup.Alpha, content.LocalScale.X));
            run.Seconds(0.5);
            Assert.Equal((1f, 1f), (kind.canvasGroup.Alpha, content.LocalScale.X));
            window.Close();
            run.Seconds(0.5);
            // The content fades out while growing to 1.1, so the closed scale is not the 0.9 from
            // which an open starts.
            Assert.Equal((0f, 1.1f), (kind.canvasGroup.Alpha, content.LocalScale.X));
        });
    }

    /// <summary>The content's scale at each time since now, in seconds, read frame by frame.</summary>
    static float[] Sample(UiRun run, UiRect content, params double[] times)
    {
        var scales = new float[times.Length];
        double elapsed = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // Times count from the call, so only the difference is run: for 0.5714 and 0.8 the
            // second step is 0.2286 seconds. They must be in ascending order, or the step would be
            // negative.
            run.Seconds(times[i] - elapsed);
            elapsed = times[i];
            scales[i] = content.LocalScale.X;
        }
        return scales;
    }
}
