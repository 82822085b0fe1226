/*
 * Covers the runtime that brings work to the main thread: posted and delayed actions, coroutines,
 * the application clock and subscriptions tied to an object's life. Each test boots a run and
 * steps its frames, and one frame makes one pass over the queued work. Calls made on the main
 * thread can act at once, while those from a worker wait for a pass, so the assertions sit between
 * single frames to show when the work ran.
 */
using Engine;

namespace Ombrix.Tests.RxSystem.Runtime.Core;

public class OmbrixRxTests
{
    [Fact]
    public void Posted_actions_run_at_once_on_the_main_thread_and_at_the_next_pass_from_elsewhere() => Isolated.Run(() =>
    {
        var ran = new List<string>();
        // Posted before the boot, so it has to be kept until there is a runtime; booting alone
        // does not run it, the first frame does.
        OmbrixRx.RunAction(() => ran.Add("before runtime"));
        using var run = RxRun.Start();
        Assert.Empty(ran);
        run.Frames(1);
        Assert.Equal(["before runtime"], ran);

        OmbrixRx.RunAction(() => ran.Add("main"));
        Assert.Equal("main", ran[^1]);

        Worker.Run(() =>
        {
            // A throwing action and a null one are queued ahead of a good one. The exception is
            // logged, the null is ignored, and "worker" still runs in the same pass.
            OmbrixRx.RunAction(() => throw new InvalidOperationException("boom"));
            OmbrixRx.RunAction(null);
            OmbrixRx.RunAction(() => ran.Add("worker"));
        });
        Assert.Equal("main", ran[^1]);
        run.Frames(1);
        Assert.Equal("worker", ran[^1]);
        Assert.Equal(["boom"], run.Messages(LogLevel.Exception));
    });

    [Fact]
    public void A_delayed_action_runs_in_the_pass_after_it_is_given_its_due_time_and_scaled_ones_stop_with_time() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var ran = new List<string>();
        OmbrixRx.RunActionDelay(() => ran.Add("now"), 0, false);
        Assert.Equal(["now"], ran);

        // From a worker even a zero delay takes two passes: the first takes in the request and the
        // second runs the action.
        Worker.Run(() => OmbrixRx.RunActionDelay(() => ran.Add("worker"), 0, false));
        run.Frames(1);
        Assert.Equal(["now"], ran);
        run.Frames(1);
        Assert.Equal(["now", "worker"], ran);

        // With time stopped, only the action whose last argument is true comes due. The other
        // keeps its 0.1 seconds and runs once time moves again.
        Clock.TimeScale = 0;
        OmbrixRx.RunActionDelay(() => ran.Add("scaled"), 0.1f, false);
        OmbrixRx.RunActionDelay(() => ran.Add("unscaled"), 0.1f, true);
        run.Frames(30);
        Assert.Equal(["now", "worker", "unscaled"], ran);
        Clock.TimeScale = 1;
        run.Frames(30);
        Assert.Equal("scaled", ran[^1]);
    });

    [Fact]
    public void The_application_clock_stands_still_while_paused_and_for_the_frame_after() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var pauses = new List<bool>();
        OmbrixRx.onApplicationPause.Subscribe(pauses.Add);
        run.Frames(10);
        float before = OmbrixRx.UnscaledAppTime;
        run.Host.Pause(true);
        run.Frames(10);
        run.Host.Pause(false);
        // The first frame after resuming adds nothing, so the clock must equal its earlier value
        // exactly; it moves again from the second frame.
        run.Frames(1);
        Assert.Equal(before, OmbrixRx.UnscaledAppTime);
        run.Frames(1);
        Assert.True(OmbrixRx.UnscaledAppTime > before);
        Assert.Equal([true, false], pauses);
    });

    [Fact]
    public void A_handle_bound_to_an_object_is_disposed_at_the_scene_load_after_the_object_died() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        Scenes.Register("Next", () => { });
        var subject = new Ombrix.RxSystem.Subject();
        // This stream never emits, so its dead handle can only be ended by the clean-up at the
        // scene load, which makes the moment of disposal countable.
        var silent = new CountingStream();
        int heard = 0;
        var doomed = new SceneObject("doomed");
        var alive = new SceneObject("alive");
        // Without this the load would destroy alive too, and its handles would end with those of
        // doomed.
        SceneObject.KeepAcrossLoads(alive);
        subject.SubscribeUntilDestroy(() => heard++, doomed);
        // Each handler adds a different power of ten, so the total tells which ones ran: 10 means
        // only the subject's handler for alive.
        subject.SubscribeUntilDestroy(() => heard += 10, alive);
        silent.SubscribeUntilDestroy(() => heard += 100, doomed);
        silent.SubscribeUntilDestroy(() => heard += 1000, alive);
        SceneObject.Destroy(doomed);
        run.Frames(2);
        // Two frames after the destruction the handle is still held; the scene load is what ends
        // it.
        Assert.Equal(0, silent.Ended);
        Scenes.Load("Next");
        run.Frames(2);
        Assert.Equal(1, silent.Ended);
        subject.Emit();
        Assert.Equal(10, heard);

        // An object already destroyed is treated as null: nothing is subscribed, no handle comes
        // back and an error is logged.
        Assert.Null(subject.SubscribeUntilDestroy(() => heard++, doomed));
        Assert.Contains("Cannot subscribe with object null!", run.Messages(LogLevel.Error));
    });

    [Fact]
    public void RunCoroutine_off_the_main_thread_is_refused() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        Worker.Run(() => Assert.Null(OmbrixRx.RunCoroutine(Empty())));
        Assert.Contains("Only call RunCoroutine in main thread, use RunCoroutineAsync instead", run.Messages(LogLevel.Error));

        static System.Collections.IEnumerator Empty()
        {
            yield break;
        }
    });

    [Fact]
    public void RunCoroutine_after_the_runtime_object_was_destroyed_starts_nothing_and_waits_in_the_queue() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        SceneObject.Destroy(SceneObject.Find("OmbrixRx"));
        run.Frames(1);
        bool started = false;
        // The body of an iterator runs only when it is first advanced, so started would turn true
        // if the coroutine had been begun here or in the next two frames.
        Assert.Null(OmbrixRx.RunCoroutine(Mark()));
        run.Frames(2);
        Assert.False(started);

        System.Collections.IEnumerator Mark()
        {
            started = true;
            yield break;
        }
    });
}
