/*
 * Checks the stacked, single and fly-up toasts by showing them on a headless engine and reading
 * their internal state at chosen moments. Each test starts its own UiRun inside Isolated.Run,
 * calls a static Show and then steps the clock, because closing, stacking and queueing advance
 * only with the frames run. Toast objects are looked up after a Show has brought them into being,
 * and the lookups include inactive objects so that they don't depend on what is switched off. The
 * expected times are spans around a transition, so changing a toast's duration or animation length
 * can move a reading into another phase.
 */
using Engine;
using Ombrix.ToastSystem;

namespace Ombrix.Tests.UI.Toast;

public class ToastTests
{
    /// <summary>
    /// Hands out the toast's own list, oldest message first, so a later call sees later contents.
    /// It needs a ToastMultiple to exist already.
    /// </summary>
    static List<UiRect> Showing() => SceneObject.FindFirst<ToastMultiple>(includeInactive: true)!.m_listViewMessageShowing;

    static void Show(string text, float height, float duration = 2)
    {
        var toast = SceneObject.FindFirst<ToastMultiple>(includeInactive: true);
        // The height goes onto the model before the message is shown, as messages take their size
        // from it. With no toast object yet there is no model to size and the height goes unused.
        if (toast != null)
            toast.m_messageModel.Object.Rect.SizeDelta = toast.m_messageModel.Object.Rect.SizeDelta with { Y = height };
        var message = ToastMultiple.CreateMessage(true);
        message.message = text;
        message.duration = duration;
        ToastMultiple.Show(message);
    }

    [Fact]
    public void Three_toasts_stack_downward_by_their_heights_and_a_closing_one_leaves_the_others_in_place()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            // This first toast only creates the object whose model the test then adjusts. Three
            // seconds let it close, so the stack starts empty.
            ToastMultiple.Show("warm up");
            var model = SceneObject.FindFirst<ToastMultiple>(includeInactive: true)!.m_messageModel.Object.Rect;
            run.Seconds(3);
            Assert.Empty(Showing());
            // With the model at zero, the newest toast rests at Y = 0 and the others are measured
            // down from there.
            model.AnchoredPosition = model.AnchoredPosition with { Y = 0 };

            Show("first", 40, duration: 1);
            Show("second", 60);
            Show("third", 50);
            run.Seconds(0.4);
            var ys = Showing().Select(r => r.AnchoredPosition.Y).ToArray();
            // An older toast sits its own height plus a gap of 20 below the next newer one: second
            // is at -(60 + 20) = -80, first at -80 - (40 + 20) = -140.
            Assert.Equal([-140f, -80f, 0f], ys);
            Assert.Equal(["first", "second", "third"], Showing().Select(r => r.Object.GetComponentInChildren<Text>()!.Value));

            // At 1.4 seconds the first toast, with a duration of 1, has gone, while the others,
            // with 2, remain. They are still there at the last reading, at 1.8 seconds.
            run.Seconds(1);
            Assert.Equal([-80f, 0f], Showing().Select(r => r.AnchoredPosition.Y));
            Show("fourth", 30);
            run.Seconds(0.4);
            Assert.Equal([-(60f + 20) - (50 + 20), -(50f + 20), 0f], Showing().Select(r => r.AnchoredPosition.Y));
        });
    }

    [Fact]
    public void The_toast_object_comes_from_the_settings_survives_scene_loads_and_switches_its_canvas_off_when_empty()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            ToastMultiple.Show("No available parking slot");
            var toast = SceneObject.FindFirst<ToastMultiple>(includeInactive: true)!;
            Assert.True(toast.Object.KeptAcrossLoads);
            Assert.True(toast.m_canvas.Object.ActiveSelf);
            // The load replaces the scene while the message is still showing, so the later steps
            // prove that the toast goes on running and is reused rather than created twice.
            Scenes.Load("Other");
            run.Seconds(3);
            Assert.False(toast.m_canvas.Object.ActiveSelf);
            ToastMultiple.Show("again");
            Assert.Same(toast, SceneObject.FindFirst<ToastMultiple>(includeInactive: true));
            Assert.True(toast.m_canvas.Object.ActiveSelf);
            Assert.Single(SceneObject.FindAll<ToastMultiple>(includeInactive: true));
        });
    }

    [Fact]
    public void A_multiple_toast_starts_closing_after_its_duration_while_a_single_one_closes_over_it()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            Show("stacked", 120, duration: 1);
            var single = ToastSingle.CreateMessage(false);
            single.message = "queued";
            single.duration = 1;
            ToastSingle.Show(single);
            var view = SceneObject.FindFirst<ToastSingle>(includeInactive: true)!.m_viewAnimMessage;
            // For a single toast the duration covers the closing too: with 1 second it is already
            // closing at 0.5 and closed at 1.1. The stacked one only starts closing at 1 second,
            // so it is still listed at 1.1 and gone at 1.5.
            run.Seconds(0.5);
            Assert.True(view.IsClosing);
            Assert.Single(Showing());
            run.Seconds(0.6);
            Assert.True(view.IsClosed);
            Assert.Single(Showing());
            run.Seconds(0.4);
            Assert.Empty(Showing());
            Assert.Equal(0, single.backgroundColor.A);
        });
    }

    [Fact]
    public void Single_toasts_wait_their_turn_in_call_order()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            ToastSingle.Show("one");
            ToastSingle.Show("two");
            ToastSingle.Show("three");
            var toast = SceneObject.FindFirst<ToastSingle>(includeInactive: true)!;
            var seen = new List<string>();
            // Eight seconds at 60 frames a second leave room for all three messages. The text is
            // recorded only when it changes, so a repeated or reordered message would show up as
            // an extra or misplaced entry.
            for (int i = 0; i < 8 * 60; i++)
            {
                if (seen.LastOrDefault() != toast.m_textMessage.Value)
                    seen.Add(toast.m_textMessage.Value);
                run.Frames(1);
            }
            Assert.Equal(["one", "two", "three"], seen);
            Assert.True(toast.m_viewAnimMessage.IsClosed);
        });
    }

    [Fact]
    public void A_queued_single_toast_without_duration_passes_straight_on_to_the_next()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            ToastSingle.Show("one");
            var instant = ToastSingle.CreateMessage(true);
            instant.message = "two";
            instant.duration = 0;
            ToastSingle.Show(instant);
            ToastSingle.Show("three");
            var toast = SceneObject.FindFirst<ToastSingle>(includeInactive: true)!;
            // The message of zero duration takes no noticeable time, so by 2.5 seconds the third
            // is not just on display but already closing, with nothing left waiting.
            run.Seconds(2.5);
            Assert.Equal("three", toast.m_textMessage.Value);
            Assert.Empty(toast.m_listMessage);
            Assert.True(toast.m_viewAnimMessage.IsClosing);
        });
    }

    [Fact]
    public void A_rising_toast_keeps_its_target_offset_from_the_canvas_centre_across_canvases_of_another_scale()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var other = SceneObject.CreateUi("Small");
            other.AddComponent<Canvas>().ReferenceResolution = new System.Numerics.Vector2(540, 960);
            var target = SceneObject.CreateUi("Coin", other.Transform).Rect;
            target.AnchoredPosition = new System.Numerics.Vector2(100, -50);
            run.Frames(1);
            ToastFlyUp.Show("+1", target);
            var toast = SceneObject.FindFirst<ToastFlyUp>(includeInactive: true)!;
            // The copy is read straight after Show, with no frame in between, so its rise has not
            // yet moved it.
            var copy = toast.m_container.GetChild(0).Object.Rect;
            var offset = copy.Position - toast.m_canvas.Position;
            // Dividing by the toast canvas's scale turns a world distance into that canvas's
            // units. The result must be the target's own (100, -50), although the target lies on a
            // canvas of another reference resolution.
            var scale = toast.m_canvas.LocalScale.X;
            Assert.Equal(100, offset.X / scale, 2);
            Assert.Equal(-50, offset.Y / scale, 2);
        });
    }
}
