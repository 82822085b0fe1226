/*
 * Checks tweens, eases, curves and sequences by driving plain Box values or transforms over exact
 * frames. A new tween spends its first frame at time 0, so tests run 1 + n frames to reach n/32 s.
 * Tweens.Count shows how many are still running, and completion callbacks are counted or logged to
 * show that they run once and in order. Tests of Easing and Curve.Evaluate need no frames.
 */
using System.Numerics;

namespace Engine.Tests.Motion;

public class TweenTests
{
    /// <summary>Frames of exactly 1/32 s, so that elapsed times add up without rounding.</summary>
    const double Fps = 32;

    /// <summary>A value for tweens to drive.</summary>
    sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// Midpoints are the ease at 0.5 times the end value 10: InQuad gives 0.25, OutQuad 1 − 0.25,
    /// InCubic 0.125 and OutCubic 1 − 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutSine, 5f)]
    [InlineData(Ease.InCubic, 1.25f)]
    [InlineData(Ease.OutCubic, 8.75f)]
    public void A_tween_reaches_its_eased_midpoint_and_ends_on_time_once(Ease ease, float midpoint) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var box = new Box();
        int completions = 0;
        var tween = Tween.To(() => box.Value, v => box.Value = v, 10, 1).SetEase(ease).OnComplete(() => completions++);
        run.Frames(1);
        Assert.Equal(0, box.Value);
        run.Frames(16);
        Assert.Equal(midpoint, box.Value, 4);
        run.Frames(15);
        // 31/32 s have passed here, so the tween must still be running. The next frame lands
        // exactly on 1 s.
        Assert.False(tween.IsComplete);
        run.Frames(1);
        Assert.Equal((10f, 1, true), (box.Value, completions, tween.IsComplete));
        run.Frames(5);
        Assert.Equal(1, completions);
        // A finished tween leaves the running list by itself.
        Assert.Equal(0, Tweens.Count);
    });

    [Fact]
    public void Every_named_ease_starts_at_nothing_and_ends_at_the_whole_way()
    {
        // Going over the enum's values means that an ease added later is checked too.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), 5);
            Assert.Equal(1, Easing.Evaluate(ease, 1), 5);
        }
        // The Back eases leave the range from 0 to 1 on purpose, so Evaluate must not clamp its
        // result.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
    }

    [Fact]
    public void A_keyed_curve_rests_at_its_keys_and_serves_as_an_ease() => Isolated.Run(() =>
    {
        var open = new Curve(new(0, 0), new(0.5714f, 1.144847f), new(0.8f, 0.95f), new(1, 1));
        const float closed = 0.22146f;
        Assert.Equal(1.1128f, closed + (1 - closed) * open.Evaluate(0.5714f), 4);
        Assert.Equal(0.9611f, closed + (1 - closed) * open.Evaluate(0.8f), 4);
        // Halfway between two keys at which the curve rests, the value is halfway too: half of
        // 1.144847.
        Assert.Equal(0.5f * 1.144847f, open.Evaluate(0.2857f), 4);

        using var run = EngineRun.Start(() => { }, Fps);
        var box = new Box { Value = closed };
        Tween.To(() => box.Value, v => box.Value = v, 1, 1).SetEase(open);
        run.Frames(17);
        Assert.Equal(closed + (1 - closed) * open.Evaluate(0.5f), box.Value, 5);

        var straight = Curve.Linear((0, 0), (1, 2), (2, 0));
        // Straight segments give 1 halfway up to 2 and 1 halfway down again.
        Assert.Equal([1f, 2f, 1f], [straight.Evaluate(0.5f), straight.Evaluate(1), straight.Evaluate(1.5f)]);
    });

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var box = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 10, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        int calls = 0;
        Tween.Delay(0.25f, () => calls++);
        run.Frames(8);
        Assert.Equal(0, calls);
        run.Frames(1);
        Assert.Equal(1, calls);
        // Only 0.25 s of the 0.5 s delay has passed, so this 6 becomes the start value. At 0.75 s
        // the tween is halfway from 6 to 10, which is 8. A start value taken at creation would
        // give 5.
        box.Value = 6;
        run.Frames(16);
        Assert.Equal(8, box.Value, 4);
    });

    [Fact]
    public void A_sequence_lays_out_appended_joined_and_inserted_parts_on_one_timeline() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var (a, b, c, d) = (new Box(), new Box(), new Box(), new Box());
        var log = new List<string>();
        Tween Linear(Box box, float end, float duration) => Tween.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);
        // On the timeline a runs from 0 to 0.5 s, b from 0 to 0.25 beside it and c from 0.25 to
        // 0.75. The interval ends at 0.75, where the callback stands, and a runs again from 0.75
        // to 1.
        var sequence = Tween.Sequence()
            .Append(Linear(a, 1, 0.5f))
            .Join(Linear(b, 1, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("callback"))
            .Append(Linear(a, 3, 0.25f))
            .Insert(0.25f, Linear(c, 1, 0.5f).OnComplete(() => log.Add("c")))
            .OnComplete(() => log.Add("sequence"));
        // Five tweens and parts count as one, because the sequence drives its parts and they no
        // longer run by themselves.
        Assert.Equal(1, Tweens.Count);
        Assert.Equal(1, sequence.Duration);

        run.Frames(1 + 8);
        Assert.Equal((0.5f, 1f, 0f), (a.Value, b.Value, c.Value));
        run.Frames(8);
        Assert.Equal((1f, 0.5f), (a.Value, c.Value));
        run.Frames(8);
        // Parts that end at the same time report in the order they were added.
        Assert.Equal(["callback", "c"], log);
        run.Frames(4);
        // The second tween of a starts from 1, the value the first one left, so at 0.875 s it is
        // halfway from 1 to 3.
        Assert.Equal(2, a.Value);
        run.Frames(4);
        Assert.Equal(3, a.Value);
        Assert.Equal(["callback", "c", "sequence"], log);

        // Killed halfway, nothing more happens; killed with completion, everything jumps to the end.
        log.Clear();
        var halted = Tween.Sequence().Append(Linear(d, 1, 1)).AppendCallback(() => log.Add("halted"));
        var finished = Tween.Sequence().Append(Linear(b, 5, 1)).AppendCallback(() => log.Add("finished"));
        run.Frames(1 + 16);
        // A plain Kill leaves d at 0.5 and skips the callback still to come, while Kill with
        // completion sets b to 5 and runs it.
        halted.Kill();
        finished.Kill(complete: true);
        // The 40 frames are more than the rest of either sequence, so a tween that was not really
        // stopped would show.
        run.Frames(40);
        Assert.Equal((0.5f, 5f), (d.Value, b.Value));
        Assert.Equal(["finished"], log);
    });

    [Fact]
    public void Loops_replay_from_the_start_or_go_back_and_forth_and_complete_once() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var (restart, yoyo) = (new Box(), new Box());
        int completions = 0;
        Tween.To(() => restart.Value, v => restart.Value = v, 4, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Tween.To(() => yoyo.Value, v => yoyo.Value = v, 4, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        run.Frames(1 + 24);
        // At 0.75 s both are halfway through their second pass: one rising again from 0, the other
        // on its way back from 4.
        Assert.Equal((2f, 2f), (restart.Value, yoyo.Value));
        run.Frames(8);
        // At 1 s the restarting tween is at the start of its third pass, while the yoyo has
        // finished back at 0.
        Assert.Equal((0f, 0f), (restart.Value, yoyo.Value));
        Assert.Equal(1, completions);
        run.Frames(16);
        Assert.Equal(4, restart.Value);
        Assert.Equal(0, Tweens.Count);
    });

    [Fact]
    public void A_tween_on_real_time_runs_while_the_game_is_stopped() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var (scaled, unscaled) = (new Box(), new Box());
        Tween.To(() => scaled.Value, v => scaled.Value = v, 1, 0.5f);
        // SetUpdate is called on the sequence only, and the tween inside follows its clock.
        Tween.Sequence().Append(Tween.To(() => unscaled.Value, v => unscaled.Value = v, 1, 0.5f)).SetUpdate(true);
        Clock.TimeScale = 0;
        // 20 frames are enough for the 0.5 s tween, which needs 1 + 16.
        run.Frames(20);
        Assert.Equal((0f, 1f), (scaled.Value, unscaled.Value));
    });

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_quietly_and_can_be_killed_by_target() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var doomed = new SceneObject("doomed");
        var kept = new SceneObject("kept");
        doomed.Transform.MoveTo(new Vector3(5, 0, 0), 1);
        doomed.Transform.ScaleTo(2, 1);
        kept.Transform.MoveTo(new Vector3(0, 5, 0), 1);
        kept.Transform.PunchScale(Vector3.One, 1);
        run.Frames(2);
        SceneObject.Destroy(doomed);
        run.Frames(3);
        // Both tweens of the destroyed object are gone, and the two on the kept one remain.
        Assert.Equal(2, Tweens.Count);
        // Kill takes the transform as target, the object the extension methods were called on, and
        // returns how many tweens it ended.
        Assert.Equal(2, Tweens.Kill(kept.Transform));
        run.Frames(40);
        Assert.Equal(0, Tweens.Count);
        Assert.Empty(run.Host.Problems);
    });

    [Fact]
    public void A_punch_swings_out_and_comes_back_to_rest() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var icon = new SceneObject("icon").Transform;
        float widest = 1;
        // The punch adds up to 0.2 to a scale of 1, so the widest frame must come near 1.2 without
        // passing it.
        icon.PunchScale(new Vector3(0.2f), 0.5f, vibrato: 4);
        run.Frames(1);
        for (int i = 0; i < 16; i++)
        {
            run.Frames(1);
            widest = MathF.Max(widest, icon.LocalScale.X);
        }
        Assert.InRange(widest, 1.15f, 1.2f);
        // The comparison is exact: the end must restore the scale itself, not a value close to it.
        Assert.Equal(Vector3.One, icon.LocalScale);
    });

    [Fact]
    public void Anchored_moves_change_only_their_axis() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var rect = SceneObject.CreateUi("toast").Rect;
        rect.AnchoredPosition = new Vector2(3, 4);
        rect.AnchorYTo(10, 0.25f);
        run.Frames(1 + 8);
        // X keeps the 3 set beforehand, since AnchorYTo drives only the y axis.
        Assert.Equal(new Vector2(3, 10), rect.AnchoredPosition);
        rect.AnchorTo(Vector2.Zero, 0.25f).SetEase(Ease.Linear);
        run.Frames(1 + 16);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    });

    [Fact]
    public void Running_tweens_allocate_nothing_from_frame_to_frame() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var box = new Box();
        var t = new SceneObject("moving").Transform;
        for (int i = 0; i < 20; i++)
        {
            // Durations of 100 s and endless loops keep every tween running, so no completion
            // falls inside the measurement.
            Tween.To(() => box.Value, v => box.Value = v, 1, 100);
            t.MoveTo(Vector3.One, 100);
            Tween.Sequence().Append(t.ScaleTo(2, 50)).Join(t.PunchScale(Vector3.One, 50)).SetLoops(-1);
        }
        // Two frames let the tweens start and take their start values, so that only steady running
        // is measured.
        run.Frames(2);
        Assert.Equal(0, Garbage.PerRound(() =>
        {
            for (int i = 0; i < 20; i++)
                Tweens.Update();
        }));
    });
}
