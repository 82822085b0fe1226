/*
 * Pins down how a Subject keeps, orders and notifies its observers, and how a Disposables group
 * treats its handles. The test bodies run inside Isolated.Run, and those that need frames or
 * logged messages also start an RxRun. Observers write what they hear into a local list or
 * counter, which is then compared with the exact sequence expected. Subjects built with false emit
 * at once without a frame pass, while the default ones are driven by run.Frames.
 */
using Engine;
using Ombrix.RxSystem;

namespace Ombrix.Tests.RxSystem.Runtime.Core;

public class SubjectTests
{
    [Fact]
    public void Observers_are_notified_in_place_order_and_newcomers_take_the_latest_freed_place() => Isolated.Run(() =>
    {
        var heard = new List<string>();
        var subject = new Subject(onlyEmitOnMainThread: false);
        // Each handle records its own letter, so the string returned by Order is the order of the
        // places inside the subject.
        var handles = "ABCDEF".ToDictionary(c => c, c => new ObserverAction(() => heard.Add(c.ToString())));
        string Order()
        {
            heard.Clear();
            subject.Emit();
            return string.Concat(heard);
        }
        subject.Subscribe(handles['A']);
        var b = subject.Subscribe(handles['B'])!;
        subject.Subscribe(handles['C']);
        Assert.Equal("ABC", Order());
        // Disposing b frees the middle place and D fills it, which gives ADC rather than ACD.
        b.Dispose();
        subject.Subscribe(handles['D']);
        Assert.Equal("ADC", Order());
        // A frees the first place and then C the third. The latest freed is reused first, so E
        // goes third and F first, around D: FDE.
        subject.UnSubscribe(handles['A']);
        subject.UnSubscribe(handles['C']);
        subject.Subscribe(handles['E']);
        subject.Subscribe(handles['F']);
        Assert.Equal("FDE", Order());
    });

    [Fact]
    public void Whatever_happens_during_a_sweep_waits_for_its_end_and_then_runs_in_call_order() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var heard = new List<string>();
        var subject = new Subject<int>();
        var late = new ObserverAction<int>(v => heard.Add($"late{v}"));
        subject.Subscribe(v =>
        {
            heard.Add($"first{v}");
            if (v == 1)
            {
                // These calls come from inside the sweep for 1, so they are held back and then run
                // in this order. The late observer joins after 2 and hears only 3, and the
                // emission of 4 meets a disposed subject and logs the error.
                subject.Emit(2);
                subject.Subscribe(late);
                subject.Emit(3);
                subject.Dispose();
                subject.Emit(4);
            }
        });
        // Throws for 1, 2 and 3, hence three logged exceptions. It sits before the late observer,
        // so late3 also shows that a failure does not end the sweep.
        subject.Subscribe(v => throw new InvalidOperationException("observer fails"));
        subject.Emit(1);
        Assert.Equal(["first1", "first2", "first3", "late3"], heard);
        Assert.Equal(3, run.Messages(LogLevel.Exception).Count());
        Assert.Equal(["Cannot Emit because disposed"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void An_emission_from_a_worker_is_delivered_on_the_main_thread_at_the_next_pass_unless_disposed_first() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var threads = new List<bool>();
        var kept = new Subject();
        var dropped = new Subject();
        kept.Subscribe(() => threads.Add(OmbrixRx.IsMainThread));
        dropped.Subscribe(() => threads.Add(false));
        Worker.Run(() =>
        {
            kept.Emit();
            dropped.Emit();
        });
        // The emission is still waiting for the next pass, so disposing now drops it. Had it been
        // delivered, a false would stand in the list.
        dropped.Dispose();
        Assert.Empty(threads);
        run.Frames(1);
        Assert.Equal([true], threads);
        Assert.Empty(run.Messages(LogLevel.Error));
    });

    [Fact]
    public void The_same_observer_twice_is_refused_and_heard_once() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        int heard = 0;
        var subject = new Subject(false);
        var observer = new ObserverAction(() => heard++);
        Assert.NotNull(subject.Subscribe(observer));
        Assert.Null(subject.Subscribe(observer));
        subject.Emit();
        Assert.Equal(1, heard);
        Assert.Equal(["Cannot add an observer twice"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Once_and_wait_forms_hear_one_emission() => Isolated.Run(() =>
    {
        var subject = new Subject<int>(false);
        var heard = new List<int>();
        subject.SubscribeOnce(heard.Add);
        // The token takes the first value after the call, 7, and the later 8 does not replace it.
        var token = subject.WaitEmit();
        subject.Emit(7);
        subject.Emit(8);
        Assert.Equal([7], heard);
        Assert.Equal(7, token.Result);
    });

    [Fact]
    public void A_group_disposes_each_member_once_and_stays_usable() => Isolated.Run(() =>
    {
        int disposed = 0;
        var group = new Disposables();
        var handle = new DisposableAction(() => disposed++).AddTo(group)!;
        // AddTo has already put the handle in the group, so a second Add is refused, as is null.
        Assert.False(group.Add(handle));
        Assert.False(group.Add(null));
        group.Dispose();
        handle.Dispose();
        Assert.Equal(1, disposed);
        Assert.Equal(0, group.Count);
        // The emptied group accepts a new member. The first handle is not run again, so the total
        // is 1 + 10 = 11.
        new DisposableAction(() => disposed += 10).AddTo(group);
        group.Dispose();
        Assert.Equal(11, disposed);
    });

    [Fact]
    public void A_missing_observer_or_handle_is_ignored_by_unsubscribe_remove_and_contains() => Isolated.Run(() =>
    {
        var plain = new Subject(false);
        var typed = new Subject<int>(false);
        int heard = 0;
        plain.Subscribe(() => heard++);
        typed.Subscribe(_ =>
        {
            heard++;
            // Passes null during a sweep as well, where calls are queued. The count of 3 is one
            // plain emission plus two typed ones.
            typed.UnSubscribe(null);
        });
        plain.UnSubscribe(null);
        typed.UnSubscribe(null);
        plain.Emit();
        typed.Emit(1);
        typed.Emit(2);
        Assert.Equal(3, heard);

        var group = new Disposables();
        new DisposableAction(() => { }).AddTo(group);
        Assert.False(group.Remove(null));
        Assert.False(group.Contains(null));
        Assert.Equal(1, group.Count);
    });
}
