/*
 * Drives event lists, a scroll view and a text input the way a player would, with pointer moves,
 * taps and queued text, then compares the values and the change reports that come out. Each test
 * builds its scene in a fresh run, adds listeners that collect into local lists, and runs frames
 * so that queued input is handled before it asserts.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Event_lists_run_every_listener_despite_a_failing_one_and_copies_keep_only_bound_listeners_pointed_at_themselves() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var relay = new SceneObject("Relay").AddComponent<Relay>();
        var counter = relay.Object.AddComponent<Counter>();
        // The lambda is static and receives its target as an argument, so a copy can call it with
        // its own Counter instead of this one.
        relay.Changed.Bind(counter, static (c, value) => c.Seen.Add(value));
        int added = 0;
        // Added before the counting listener, so that one runs only if the list carries on after
        // an exception.
        relay.Changed.Add(_ => throw new InvalidOperationException("listener failed"));
        relay.Changed.Add(_ => added++);

        var copy = SceneObject.Copy(relay.Object).GetComponent<Relay>()!;
        relay.Changed.Invoke(3);
        copy.Changed.Invoke(5);

        Assert.Equal([3], counter.Seen);
        Assert.Equal([5], copy.GetComponent<Counter>()!.Seen);
        Assert.Equal(1, added);
        // Only the bound listener survives copying. The two plain ones are dropped, which is also
        // why added stays at 1 after both invokes.
        Assert.Equal(1, copy.Changed.Count);
        Assert.Contains(run.Host.Problems, e => e.Message == "listener failed");
    });

    [Fact]
    public void A_scroll_view_follows_a_drag_within_its_content_and_a_drag_is_no_click() => Isolated.Run(() =>
    {
        ScrollView? scroll = null;
        Button? item = null;
        using var run = EngineRun.Start(() =>
        {
            var viewport = Ui.Image(Ui.Canvas().Transform, "Viewport", new Vector2(100), new Vector2(200));
            viewport.Object.AddComponent<RectMask>();
            scroll = viewport.Object.AddComponent<ScrollView>();
            // Content 600 high in a 200 high viewport leaves 400 of travel; at y = -400 its top
            // edge meets the viewport's top, which is position 1.
            scroll.Content = Ui.Rect(viewport.Transform, "Content", new Vector2(0, -400), new Vector2(200, 600));
            item = Ui.Button(scroll.Content, "Item", new Vector2(0, 500), new Vector2(200, 100));
        });
        var reported = new List<float>();
        scroll!.OnValueChanged.Add(p => reported.Add(p.Y));
        int clicks = 0;
        item!.OnClick.Add(() => clicks++);
        Assert.Equal(1, scroll.VerticalNormalizedPosition);

        // The press lands on the item, which covers y 200 to 300 on screen. Dragging up by 60
        // gives 340 / 400 = 0.85, and by 150 gives 250 / 400 = 0.625.
        run.Host.Press(new Vector2(200, 250));
        Ui.Move(new Vector2(200, 310));
        Ui.Move(new Vector2(205, 400));
        run.Host.Release(new Vector2(205, 400)).Frames(1);
        Assert.Equal(0.625f, scroll.VerticalNormalizedPosition, 1e-4f);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);
        Assert.Equal(0, clicks);

        run.Host.Press(new Vector2(200, 150));
        // A move of 750 would carry the content past its lower end, so it stops at offset 0.
        Ui.Move(new Vector2(200, 900));
        run.Host.Release(new Vector2(200, 900)).Frames(1);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 1e-4f);

        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(new Vector2(0, -400), scroll.Content!.AnchoredPosition);
        // One report for each change of position, including the one set from code; the releases
        // add none.
        Assert.Equal([0.85f, 0.625f, 0, 1], reported.Select(r => MathF.Round(r, 4)));
    });

    [Fact]
    public void A_text_input_takes_typing_while_focused_by_a_click_until_a_press_elsewhere() => Isolated.Run(() =>
    {
        TextInput? input = null;
        using var run = EngineRun.Start(() =>
        {
            var canvas = Ui.Canvas();
            var field = Ui.Image(canvas.Transform, "Field", new Vector2(100), new Vector2(300, 60));
            input = field.Object.AddComponent<TextInput>();
            input.Display = Ui.Text(field.Transform, "", new Vector2(300, 60));
            input.Placeholder = Ui.Text(field.Transform, "Your name", new Vector2(300, 60));
        });
        var changes = new List<string>();
        input!.OnValueChanged.Add(changes.Add);

        // Queued before the field has focus, so this text must not turn up later.
        Input.QueueText("ignored");
        run.Host.Tap(new Vector2(150, 130));
        Assert.True(input.IsFocused);
        // The line break is not taken into the value: the first change reported is "Ann".
        Input.QueueText("Ann\n");
        run.Host.Frames(1).Key(Key.Backspace).Frames(1);
        Assert.Equal("An", input.Value);
        // Only the start is compared while the field has focus; once focus is gone the display
        // must equal the value exactly.
        Assert.StartsWith("An", input.Display!.Value);
        Assert.False(input.Placeholder!.Enabled);

        run.Host.Tap(new Vector2(500, 500));
        Input.QueueText("x");
        run.Host.Frames(1);
        Assert.False(input.IsFocused);
        Assert.Equal("An", input.Display.Value);
        // Setting the value from code is reported as a change too, and an empty value brings the
        // placeholder back.
        input.Value = "";
        Assert.True(input.Placeholder.Enabled);
        Assert.Equal(["Ann", "An", ""], changes);
    });

    sealed class Relay : SceneComponent
    {
        public EventList<int> Changed = new();
    }

    sealed class Counter : SceneComponent
    {
        public List<int> Seen = [];
    }
}
