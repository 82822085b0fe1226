/*
 * Checks a window's states and the order of its events through timed, immediate, silent, delayed
 * and reversed transitions, and through an avatar that stands for another window.
 * UiRun.FadingWindow supplies a window whose first action closes it without events, and
 * UiRun.Record writes each announced step into a list. Most tests run two frames first so that
 * this first action is over; the others call the window before any frame on purpose, to see how a
 * fresh one behaves. Assertions made with no frame in between show what happens inside the call
 * itself.
 */
using Engine;
using Ombrix.WindowSystem;

namespace Ombrix.Tests.UI.WindowSystem;

public class WindowTests
{
    [Fact]
    public void Plain_interrupted_silent_and_delayed_transitions_announce_in_order()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var events = new List<string>();
            var window = UiRun.FadingWindow("Popup");
            UiRun.Record(window, events);
            run.Frames(2);
            Assert.Equal(WindowState.Closed, window.WindowState);
            Assert.Empty(events);

            window.Open();
            Assert.Equal(["open"], events);
            // The default open lasts between 0.3 and 0.4 seconds: it is announced at once, while
            // its end is reported only when the fade is over.
            run.Seconds(0.3);
            Assert.Equal(["open"], events);
            run.Seconds(0.1);
            Assert.Equal(["open", "opened"], events);

            events.Clear();
            window.Close();
            // The close is interrupted after 0.1 seconds, so its "closed" never comes and the
            // object is not switched off.
            run.Seconds(0.1);
            window.Open();
            run.Seconds(0.5);
            Assert.Equal(["close", "open", "opened"], events);
            Assert.True(window.Object.ActiveSelf);

            events.Clear();
            // Silence drops only the events. The window still ends Closed with its object
            // inactive.
            window.CloseSilent();
            run.Seconds(0.5);
            Assert.Empty(events);
            Assert.Equal(WindowState.Closed, window.WindowState);
            Assert.False(window.Object.ActiveSelf);

            // With game time stopped, both the delay and the fade must run on unscaled time.
            // Nothing has happened at 0.9 seconds, and by 1.5 the delay of 1 has passed and left
            // 0.5 for the fade.
            Clock.TimeScale = 0;
            window.OpenDelay(1);
            Assert.Equal(WindowState.Closed, window.WindowState);
            run.Seconds(0.9);
            Assert.Empty(events);
            run.Seconds(0.6);
            Assert.Equal(["open", "opened"], events);
        });
    }

    [Fact]
    public void A_fresh_window_closed_first_leaves_its_open_pose_and_ends_closed_and_inactive()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var events = new List<string>();
            var window = UiRun.FadingWindow("Popup");
            UiRun.Record(window, events);
            var group = window.GetComponent<CanvasGroup>()!;
            // An alpha that is neither the open nor the closed pose shows that a first close does
            // not start from what it finds: with no earlier state to continue from, it sets the
            // open pose, 1, and fades from there.
            group.Alpha = 0.3f;
            window.Close();
            Assert.Equal(1, group.Alpha);
            Assert.Equal(WindowState.Null, window.PreWindowState);
            run.Seconds(0.5);
            Assert.Equal(["close", "closed"], events);
            Assert.Equal(0, group.Alpha);
            Assert.False(window.Object.ActiveSelf);
            // The previous state follows each step, so it is Null while the first close runs and
            // Closing once that has ended.
            Assert.Equal(WindowState.Closing, window.PreWindowState);
        });
    }

    /// <summary>
    /// Each row leaves just one reason why no animation can play: the first has none attached, the
    /// second has one but sits under an inactive parent. No frame is run, so both events must fire
    /// before Open returns.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_timed_open_without_animation_or_under_an_inactive_parent_ends_inside_the_call(bool withAnimation, bool parentActive)
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var parent = SceneObject.CreateUi("Parent", UiRun.Screen);
            var events = new List<string>();
            var window = UiRun.FadingWindow("Popup", parent.Transform, withAnimation);
            UiRun.Record(window, events);
            parent.SetActive(parentActive);
            window.Open();
            Assert.Equal(["open", "opened"], events);
            Assert.True(window.IsOpened);
        });
    }

    [Fact]
    public void A_delayed_open_that_comes_due_on_a_destroyed_window_does_nothing()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var events = new List<string>();
            var window = UiRun.FadingWindow("Popup");
            UiRun.Record(window, events);
            run.Frames(2);
            window.OpenImmediateDelay(0.5f);
            // The window goes away with the open still pending. When that comes due after half a
            // second it must neither announce anything nor log an error for the missing object.
            SceneObject.Destroy(window.Object);
            run.Seconds(1);
            Assert.Empty(events);
            Assert.Empty(run.Logged(LogLevel.Exception).Concat(run.Logged(LogLevel.Error)));
        });
    }

    [Fact]
    public void Once_callbacks_and_wait_tokens_are_heard_once_and_silence_keeps_them_pending()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup");
            run.Frames(2);
            int heard = 0;
            window.WindowEventsOnce.OnOpened = _ => heard++;
            var opened = window.WaitOpened();
            // A silent open reaches Opened but uses up neither the callback nor the token, so both
            // wait for the next announced one.
            window.OpenImmediateSilent();
            Assert.Equal(0, heard);
            Assert.False(opened.IsFinished);
            // The closes return the window to Closed so that each following open is a real
            // transition. Of the two announced opens, only the first reaches the callback.
            window.CloseImmediate();
            window.OpenImmediate();
            window.CloseImmediate();
            window.OpenImmediate();
            Assert.Equal(1, heard);
            Assert.True(opened.IsFinished);
            // The window is already open, so a token requested now is finished from the start.
            Assert.True(window.WaitOpen().IsFinished);
        });
    }

    [Fact]
    public void A_once_callback_added_while_its_event_fires_is_dropped_unheard()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup");
            run.Frames(2);
            var heard = new List<string>();
            // The callback is added while the open event is firing, and it is heard neither in
            // that firing nor in the next: the once callbacks that run are those present before
            // the listeners, and the slot is emptied afterwards. Views differ here, as they do run
            // one set by a listener.
            window.WindowEvents.OnOpen.Add(_ => window.WindowEventsOnce.OnOpen += _ => heard.Add("added by a listener"));
            window.OpenImmediate();
            window.CloseImmediate();
            Assert.Empty(heard);

            window.WindowEventsOnce.OnOpen += _ =>
            {
                heard.Add("set before");
                window.WindowEventsOnce.OnOpen += _ => heard.Add("added by the callback");
            };
            window.OpenImmediate();
            window.CloseImmediate();
            // The third open would reveal a callback that had survived the second, whether added
            // by the listener or by the running callback. Only the one set beforehand is ever
            // heard.
            window.OpenImmediate();
            Assert.Equal(["set before"], heard);
        });
    }

    [Fact]
    public void Reverse_turns_an_opening_window_back_and_a_closing_one_forward()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup");
            run.Frames(2);
            window.Open();
            // Both reversals happen before a frame runs, so the direction depends on the current
            // state alone and not on how far the fade has come.
            window.Reverse();
            Assert.True(window.IsClosing);
            window.Reverse();
            Assert.True(window.IsOpening);
            run.Seconds(0.5);
            Assert.True(window.IsOpened);
        });
    }

    [Fact]
    public void An_avatar_mirrors_its_window_only_after_its_own_first_open_or_close()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var window = UiRun.FadingWindow("Popup");
            // Kept inactive, so that its own first action forwards nothing.
            var holder = SceneObject.CreateUi("Avatar", UiRun.Screen);
            holder.SetActive(false);
            var avatar = holder.AddComponent<WindowAvatar>();
            avatar.originalWindow = window;
            run.Frames(2);
            var heard = new List<string>();
            avatar.WindowEvents.OnOpened.Add(data => heard.Add(data.window!.Name));

            // Opening the window directly leaves the avatar at Null and its listeners unheard,
            // since it has not yet been called itself.
            window.OpenImmediate();
            Assert.Empty(heard);
            Assert.Equal(WindowState.Null, avatar.WindowState);

            window.CloseImmediate();
            avatar.OpenImmediate();
            // The avatar's event carries the real window in its data, so listeners see "Popup" and
            // not "Avatar".
            Assert.Equal(["Popup"], heard);
            Assert.Equal(WindowState.Opened, avatar.WindowState);
            // From its first call on, the avatar also follows orders given directly to the window.
            // Even an immediate close passes through Closing, which is why that is the previous
            // state.
            window.CloseImmediate();
            Assert.Equal(WindowState.Closed, avatar.WindowState);
            Assert.Equal(WindowState.Closing, avatar.PreWindowState);
        });
    }
}
