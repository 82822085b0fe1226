/*
 * Checks how views open, close, delay, announce and wait, using tweened views, instant ones and a
 * mask that stands in front of another view. FadingView builds a view with a fade and scale
 * provider and Pose reads back what that provider has done to it, so tests can compare the visible
 * pose with the reported status. A new view acts by itself on its first frames, so most tests run
 * a frame or two before giving it orders. Events, once callbacks and wait tokens are then observed
 * against the manual clock of UiRun.
 */
using Engine;
using Ombrix.ViewAnimSystem;
using Ombrix.ViewAnimSystem.TweenAnimProviders;
using ViewFirstAction = Ombrix.ViewAnimSystem.Core.FirstAction;

namespace Ombrix.Tests.UI.ViewAnimSystem;

public class ViewTests
{
    /// <summary>
    /// The provider gets its group and content, and the view its provider, before any frame runs,
    /// because the view starts opening on its first frame. Alpha lives on the view's object and
    /// scale on a child, so the two can be read apart.
    /// </summary>
    static ViewAnimTween FadingView(string name)
    {
        var o = SceneObject.CreateUi(name, UiRun.Screen);
        var provider = o.AddComponent<FadeAndScaleProvider>();
        provider.canvasGroup = o.AddComponent<CanvasGroup>();
        provider.content = SceneObject.CreateUi("Content", o.Transform).Rect;
        var view = o.AddComponent<ViewAnimTween>();
        view.tweenAnimProvider = provider;
        return view;
    }

    /// <summary>
    /// Works only for views from FadingView, as the cast fails for another provider.
    /// </summary>
    static (float Alpha, float Scale) Pose(ViewAnimTween view)
    {
        var provider = (FadeAndScaleProvider)view.tweenAnimProvider;
        return (provider.canvasGroup.Alpha, provider.content.LocalScale.X);
    }

    [Fact]
    public void A_view_opens_itself_before_its_first_frame_growing_in_from_slightly_small()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var view = FadingView("Shop");
            Assert.Equal(ViewStatus.Null, view.GetViewStatus());
            run.Frames(1);
            Assert.Equal(ViewStatus.Opening, view.GetViewStatus());
            // The first frame only places the starting pose: the alpha is exactly 0 and the scale
            // 0.9, with no progress yet. An instant close ends at scale 0 instead, so the closed
            // pose and the start of an open differ.
            Assert.Equal((0f, 0.9f), Pose(view));
            run.Seconds(0.5);
            Assert.Equal(ViewStatus.Opened, view.GetViewStatus());
            Assert.Equal((1f, 1f), Pose(view));
            view.CloseInstant();
            Assert.Equal((0f, 0f), Pose(view));
        });
    }

    [Fact]
    public void A_close_during_an_open_goes_on_from_the_pose_reached_and_the_open_never_ends()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var view = FadingView("Shop");
            var heard = new List<string>();
            view.ViewEvent.OnOpened.Add(_ => heard.Add("opened"));
            view.ViewEvent.OnClosed.Add(_ => heard.Add("closed"));
            // A quarter of a second lands in the middle of the open, which is what makes the close
            // an interruption.
            run.Frames(1).Seconds(0.25);
            var reached = Pose(view);
            view.Close();
            run.Frames(1);
            // One frame of closing may lower the alpha only slightly. A close that restarted from
            // the full pose would give a value above the one reached and fail the upper bound.
            Assert.InRange(Pose(view).Alpha, reached.Alpha - 0.1f, reached.Alpha);
            run.Seconds(0.6);
            Assert.Equal(["closed"], heard);
            Assert.False(view.Object.ActiveSelf);
        });
    }

    [Fact]
    public void Any_delay_but_zero_goes_through_the_runtime_and_later_calls_do_not_cancel_it()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var view = SceneObject.CreateUi("Instant", UiRun.Screen).AddComponent<ViewAnimInstant>();
            run.Frames(2);
            Assert.True(view.IsOpened);
            view.CloseInstant();

            // A negative delay is already due, so the view opens inside the call, before another
            // frame runs.
            view.OpenDelay(-1);
            Assert.True(view.IsOpened);

            view.OpenDelay(2);
            // The close takes effect at once but leaves the pending open alone: the view is still
            // closed at 1.9 seconds and open at 2.1.
            view.Close();
            Assert.True(view.IsClosed);
            run.Seconds(1.9);
            Assert.True(view.IsClosed);
            run.Seconds(0.2);
            Assert.True(view.IsOpened);
        });
    }

    [Fact]
    public void Wait_tokens_are_finished_by_their_events_and_not_by_silent_transitions()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var view = FadingView("Shop");
            run.Frames(1).Seconds(0.6);
            view.CloseInstant();
            var opened = view.WaitOpened();
            // While a token is unfinished, asking again returns the same one, so several waiters
            // share it.
            Assert.Same(opened, view.WaitOpened());
            // The silent open completes but fires no event, and the token listens to the event
            // rather than to the status. The announced open that follows finishes that same token.
            view.OpenSilent();
            run.Seconds(0.6);
            Assert.False(opened.IsFinished);
            view.CloseInstant();
            view.Open();
            run.Seconds(0.6);
            Assert.True(opened.IsFinished);

            view.Close();
            // The view is already closing, so the token comes back finished. A finished token is
            // not handed out again, hence the different object on the next call.
            var close = view.WaitClose();
            Assert.True(close.IsFinished);
            Assert.NotSame(close, view.WaitClose());
        });
    }

    [Fact]
    public void A_once_callback_set_by_a_listener_is_heard_in_the_same_firing_but_one_set_by_a_callback_is_dropped()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var view = SceneObject.CreateUi("Instant", UiRun.Screen).AddComponent<ViewAnimInstant>();
            run.Frames(2);
            view.CloseInstant();
            var heard = new List<string>();
            // The listener runs before the once slot is read, so a callback it puts there is heard
            // in the same firing. The assignment fills the slot only when it is empty.
            view.ViewEvent.OnOpen.Add(_ => view.ViewActionOnce.OnOpen ??= _ =>
            {
                heard.Add("once");
                view.ViewActionOnce.OnOpen = _ => heard.Add("dropped");
            });
            view.OpenInstant();
            view.CloseInstant();
            Assert.Equal(["once"], heard);
        });
    }

    [Fact]
    public void A_mask_forwards_to_its_view_and_mirrors_it_from_its_first_call()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var masked = SceneObject.CreateUi("Masked", UiRun.Screen).AddComponent<ViewAnimInstant>();
            masked.m_firstAction.m_actionType = ViewFirstAction.ActionType.CloseInstant;
            var holder = SceneObject.CreateUi("Mask", UiRun.Screen);
            // The holder is switched off before the mask is added, so the mask's own first action
            // cannot forward anything to the view and start the mirroring early.
            holder.SetActive(false);
            var mask = holder.AddComponent<ViewAnimMask>();
            mask.m_viewAnimToMask = masked;
            run.Frames(2);
            var heard = new List<string>();
            mask.ViewEvent.OnOpened.Add(data => heard.Add(data.viewAnim.Name));

            masked.OpenInstant();
            // Until the mask itself has been called, it ignores what its view does and its status
            // stays Null.
            Assert.Equal(ViewStatus.Null, mask.GetViewStatus());
            masked.CloseInstant();
            // The order reaches the masked view, which opens, but without an event the mask's
            // status does not change.
            mask.OpenSilent();
            Assert.Equal(ViewStatus.Null, mask.GetViewStatus());
            Assert.True(masked.IsOpened);
            mask.CloseInstant();
            mask.Open();
            // The data names the masked view, not the mask. The single entry comes from the last
            // open: the direct one came before mirroring began and the silent one announced
            // nothing.
            Assert.Equal(["Masked"], heard);
            Assert.Equal(ViewStatus.Opened, mask.GetViewStatus());
        });
    }

    [Fact]
    public void A_provider_that_builds_no_tween_leaves_the_view_unfinished_without_failing_the_caller()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var o = SceneObject.CreateUi("Still", UiRun.Screen);
            var view = o.AddComponent<ViewAnimTween>();
            view.tweenAnimProvider = o.AddComponent<NoTweenProvider>();
            run.Frames(2);
            // NoTweenProvider returns null for a timed open, so nothing ever reports an end and
            // the view stays Opening. It still accepts a close and another open, each of which
            // changes the status at once and stays unfinished too.
            Assert.True(view.IsOpening);
            var opened = view.WaitOpened();

            view.Close();
            Assert.True(view.IsClosing);
            view.Open();
            run.Seconds(1);
            Assert.True(view.IsOpening);
            Assert.False(opened.IsFinished);
            Assert.Empty(run.Logged(LogLevel.Exception));
        });
    }
}
