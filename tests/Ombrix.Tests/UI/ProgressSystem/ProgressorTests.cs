/*
 * Checks the Progressor, which keeps a value and an animated value in a range, raises events for
 * both and passes the animated one on to its targets. Bar builds one and Heard records its four
 * events in the order they arrive. The mode decides how the animated value moves: at once, over
 * game time, or only when the caller sets it. The later tests attach targets that show the
 * progress as active objects, text, an image or an animator.
 */
using System.Globalization;
using Engine;
using Ombrix.UI.ProgressSystem;

namespace Ombrix.Tests.UI.ProgressSystem;

public class ProgressorTests
{
    static Progressor Bar(float min, float max, AnimateValueMode mode = AnimateValueMode.Instant)
    {
        // The range is written to the fields, not through a property such as MaxValue, which would
        // clamp the value and raise events.
        var bar = SceneObject.CreateUi("Bar", UiRun.Screen).AddComponent<Progressor>();
        bar.minValue = min;
        bar.maxValue = max;
        bar.AnimateValueMode = mode;
        return bar;
    }

    /// <summary>
    /// Call this after the bar is set up, or the events of the setup are recorded too. The
    /// invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static List<string> Heard(Progressor bar)
    {
        var heard = new List<string>();
        void On(EventList<float> list, string name) => list.Add(v => heard.Add(name + " " + v.ToString(CultureInfo.InvariantCulture)));
        On(bar.onValueChanged, "value");
        On(bar.onProgressChanged, "progress");
        On(bar.onAnimateValueChanged, "animated");
        On(bar.onAnimateProgressChanged, "animated progress");
        return heard;
    }

    [Fact]
    public void An_instant_bar_sets_both_values_and_tells_both_pairs_once()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var bar = Bar(0, 1);
            run.Frames(1);
            var heard = Heard(bar);
            bar.Progress = 0.25f;
            // Setting the same value again must stay silent, so the list still holds one round of
            // four events.
            bar.Progress = 0.25f;
            Assert.Equal(["value 0.25", "progress 0.25", "animated 0.25", "animated progress 0.25"], heard);
        });
    }

    [Fact]
    public void A_smooth_bar_follows_at_its_speed_from_the_next_frame_in_game_time()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var bar = Bar(0, 10, AnimateValueMode.Smooth);
            run.Frames(1);
            var heard = Heard(bar);
            bar.Value = 10;
            Assert.Equal(["value 10", "progress 1"], heard);
            run.Frames(1);
            // The bar moves 2 units a second at 60 frames a second, which makes 2/60 in the first
            // frame. After 2.5 more seconds it stands near 5.03, inside the range checked next.
            Assert.Equal(2f / 60, bar.AnimateValue, 4);
            run.Seconds(2.5);
            Assert.InRange(bar.AnimateValue, 4.8f, 5.1f);
            // A time scale of 0 stops the animation, so a second of running changes nothing. Once
            // time flows again, the remaining 5 or so units need about 2.5 seconds, and the bar
            // stops exactly on 10.
            Clock.TimeScale = 0;
            run.Seconds(1);
            Assert.InRange(bar.AnimateValue, 4.8f, 5.1f);
            Clock.TimeScale = 1;
            run.Seconds(2.6);
            Assert.Equal(10, bar.AnimateValue);
            Assert.True(bar.IsAnimateProgressMax);
        });
    }

    [Fact]
    public void Read_outs_follow_whole_numbers_and_empty_ranges_and_a_lower_maximum_pulls_the_value_down()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var bar = Bar(0, 10);
            bar.wholeNumbers = true;
            // The fraction is cut off, not rounded: 7.9 becomes 7, and the progress is taken from
            // that as 7/10.
            bar.Value = 7.9f;
            Assert.Equal((7f, 0.7f), (bar.Value, bar.Progress));

            // With equal ends the range is 0 wide; progress must read as 0 instead of dividing by
            // it.
            var empty = Bar(3, 3);
            Assert.Equal((0f, 1f), (empty.Progress, empty.InverseProgress));

            var lowered = Bar(0, 10, AnimateValueMode.Custom);
            lowered.Value = 8;
            lowered.AnimateValue = 8;
            var heard = Heard(lowered);
            // Both values stand at 8 and are pulled down to 5. Setting the same maximum again
            // changes neither, yet the two progress events are raised once more.
            lowered.MaxValue = 5;
            Assert.Equal(["value 5", "progress 1", "animated 5", "animated progress 1"], heard);
            heard.Clear();
            lowered.MaxValue = 5;
            Assert.Equal(["progress 1", "animated progress 1"], heard);
        });
    }

    /// <summary>
    /// With five items, 0.1 is worth 0.5 of an item and still fills one, 0.5 is worth 2.5 and fills
    /// two, and 0.9999999 counts as full. Only a progress of 0 leaves all of them off.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.9999999f, 5)]
    [InlineData(0f, 0)]
    public void Count_targets_fill_at_least_one_item_for_any_progress_and_round_near_ends(float progress, int filled)
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var bar = Bar(0, 1);
            var target = bar.Object.AddComponent<ProgressTargetSetActiveGameObject>();
            for (int i = 0; i < 5; i++)
                target.listGameObject.Add(SceneObject.CreateUi("Dot", bar.Transform));
            bar.AddProgressTarget(target);
            bar.SetValueAndAnimateValue(progress);
            target.UpdateTarget(bar);
            Assert.Equal(filled, target.listGameObject.Count(o => o.ActiveSelf));
        });
    }

    [Fact]
    public void Text_targets_show_whole_numbers_and_an_added_target_is_listed_once()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var bar = Bar(0, 10, AnimateValueMode.Custom);
            var fraction = bar.Object.AddComponent<ProgressTargetTextMeshValueAndMaxValueSimple>();
            fraction.textMesh = SceneObject.CreateUi("Fraction", bar.Transform).AddComponent<Text>();
            var percent = bar.Object.AddComponent<ProgressTargetTextMesh>();
            percent.textMesh = SceneObject.CreateUi("Percent", bar.Transform).AddComponent<Text>();
            Assert.True(bar.AddProgressTarget(fraction));
            Assert.True(bar.AddProgressTarget(percent));
            Assert.False(bar.AddProgressTarget(fraction));
            // Setting the animated value reaches the listed targets by itself, without
            // UpdateTarget. The fraction drops the decimals of 7.2, while the percentage comes
            // from 7.2 / 10.
            bar.AnimateValue = 7.2f;
            Assert.Equal(("7/10", "72%"), (fraction.textMesh.Value, percent.textMesh.Value));
        });
    }

    [Fact]
    public void A_reset_target_picks_up_the_part_on_its_own_object_and_keeps_its_own_without_one()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var o = SceneObject.CreateUi("Bar", UiRun.Screen);
            var image = o.AddComponent<Image>();
            var text = o.AddComponent<Text>();
            var animator = o.AddComponent<Animator>();
            var fill = o.AddComponent<ProgressTargetImage>();
            var percent = o.AddComponent<ProgressTargetTextMesh>();
            var fraction = o.AddComponent<ProgressTargetTextMeshValueAndMaxValueSimple>();
            var driven = o.AddComponent<ProgressTargetAnimator>();
            foreach (var target in new ProgressTarget[] { fill, percent, fraction, driven })
                target.Reset();
            Assert.Same(image, fill.image);
            Assert.Same(text, percent.textMesh);
            Assert.Same(text, fraction.textMesh);
            Assert.Same(animator, driven.animator);

            // This object has no Image of its own, so Reset finds nothing and must leave the
            // assigned one in place instead of clearing it.
            var elsewhere = SceneObject.CreateUi("Plain", UiRun.Screen).AddComponent<ProgressTargetImage>();
            elsewhere.image = image;
            elsewhere.Reset();
            Assert.Same(image, elsewhere.image);
        });
    }
}
