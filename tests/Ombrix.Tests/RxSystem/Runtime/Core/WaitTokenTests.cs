/*
 * Fixes the life of a WaitToken: it finishes once, with a result, a cancellation or a fault, and
 * then passes that outcome to callbacks, children and awaiting code. Most checks read the logged
 * messages by level, because a refused call logs instead of throwing. Reading a result that does
 * not exist does throw. Tests that involve workers or time-outs advance the main thread by hand
 * with run.Frames, so they can look at the state before and after a pass.
 */
using Engine;

namespace Ombrix.Tests.RxSystem.Runtime.Core;

public class WaitTokenTests
{
    [Fact]
    public void A_token_finishes_once_and_reports_every_later_attempt() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        int calls = 0;
        var token = new WaitToken<int>().OnFinish(_ => calls++);
        token.SetResult(3);
        // The first outcome stands, so the result stays 3 and the callback has run once. A late
        // result or fault is logged as an error, but a late cancel only as a warning.
        token.SetResult(4);
        token.Cancel();
        token.SetFault("late");
        Assert.Equal(3, token.Result);
        Assert.Equal(1, calls);
        Assert.Equal(["WaitToken finished, cannot set result!", "WaitToken finished, cannot set fault!"], run.Messages(LogLevel.Error));
        Assert.Equal(["WaitToken finished, cannot cancel!"], run.Messages(LogLevel.Warning));
    });

    [Fact]
    public void Results_of_unfinished_cancelled_and_faulted_tokens_throw_their_own_errors() => Isolated.Run(() =>
    {
        Assert.Equal("WaitToken is not finished. Please wait!", Assert.Throws<NullReferenceException>(() => new WaitToken<int>().Result).Message);
        Assert.Equal("No result because was canceled", Assert.Throws<Exception>(() => WaitToken<int>.CreateCanceled().Result).Message);
        var cause = new InvalidOperationException("cause");
        // The very exception given to the token is thrown, not a wrapper around it.
        Assert.Same(cause, Assert.Throws<InvalidOperationException>(() => WaitToken<int>.CreateFaulted(cause).Result));

        var faulted = WaitToken.CreateFaulted(7, "m");
        Assert.Equal("Error Code: 7\nError Message: m\n", faulted.FaultToString());
        Assert.Equal("Error Code: 7\nError Message: m\n", faulted.Exception!.Message);
        // The exception made from the code and message is kept, so repeated reads give one object.
        Assert.Same(faulted.Exception, faulted.Exception);
    });

    [Fact]
    public void A_pair_token_finishes_at_its_second_result_and_its_children_get_each_result_at_once() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        int calls = 0;
        var pair = new WaitToken<int, string>().OnFinish(_ => calls++);
        var child = pair.CreateChild();
        pair.SetResult1(1);
        // A repeated first result is refused and does not count as the second, so the pair stays
        // unfinished and the child later sees 1, not 2.
        pair.SetResult1(2);
        Assert.True(pair.IsUnfinished);
        Assert.Equal(0, calls);
        pair.SetResult2("two");
        Assert.Equal(1, calls);
        Assert.Equal((1, "two"), (child.Result1, child.Result2));
        Assert.Equal(["Result 1 has been set, cannot set again!"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Children_take_the_outcome_of_their_parent_even_when_added_after_it() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var parent = new WaitToken();
        var early = parent.CreateChild();
        // Both wrong links, a token to itself and a child that already has a parent, are only
        // logged. The early child therefore still follows its first parent.
        parent.AddChild(parent);
        var other = new WaitToken();
        other.AddChild(early);
        parent.SetFault(5, null, null);
        // The parent has already finished, so the new child takes fault 5 on being added.
        var late = parent.CreateChild();
        Assert.All(new[] { early, late }, t => Assert.Equal(5, t.ErrorCode));
        Assert.Equal(["Cannot add self is child", "This child already has parent"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Callbacks_of_a_token_finished_on_a_worker_run_on_the_main_thread_and_awaiting_holds_no_thread() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var onMain = new List<bool>();
        var token = new WaitToken();
        token.OnFinish(_ => onMain.Add(OmbrixRx.IsMainThread));
        // Placed between two good callbacks to show that its exception is logged and the third
        // still runs.
        token.OnFinish(_ => throw new InvalidOperationException("second fails"));
        token.OnFinish(_ => onMain.Add(OmbrixRx.IsMainThread));
        var awaited = Awaited(token);
        Assert.False(awaited.IsCompleted);
        Worker.Run(token.SetResult);
        // The main thread is blocked here and no frame runs, so the await must complete without a
        // main-thread pass. The OnFinish callbacks do need one, which is why the list is still
        // empty afterwards.
        Assert.True(awaited.Wait(TimeSpan.FromSeconds(5)));
        Assert.Empty(onMain);
        run.Frames(1);
        Assert.Equal([true, true], onMain);
        Assert.Single(run.Messages(LogLevel.Exception));

        static async Task<bool> Awaited(WaitToken token) => (await token).HasResulted;
    });

    [Fact]
    public void A_time_out_calls_once_after_its_time_or_at_the_frame_after_the_finish() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var outcomes = new List<bool>();
        var slow = new WaitToken().OnFinishTimeOutUnscaledTime(t => outcomes.Add(t.IsFinished), 0.5f);
        var quick = new WaitToken().OnFinishTimeOutUnscaledTime(t => outcomes.Add(t.IsFinished), 0.5f);
        run.Frames(6);
        // Finishing early does not call back on the spot. The call comes in the next frame, with
        // IsFinished true.
        quick.SetResult();
        Assert.Empty(outcomes);
        run.Frames(1);
        Assert.Equal([true], outcomes);
        run.Frames(40);
        // The time-out has already made its single call, with IsFinished false, so this late
        // finish adds no outcome.
        slow.SetResult();
        run.Frames(5);
        Assert.Equal([true, false], outcomes);
    });

    [Fact]
    public void RunFunc_on_the_main_thread_faults_its_token_with_the_exception_and_from_a_worker_answers_at_the_next_pass() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        // On the main thread the function runs at once, so the fault can be read without a frame.
        var failed = OmbrixRx.RunFunc<int>(() => throw new InvalidOperationException("bad"));
        Assert.Equal("bad", failed.Exception!.Message);
        // Only the request is made on the worker. The function itself runs in the next main-thread
        // pass, so it answers true.
        var later = Worker.Run(() => OmbrixRx.RunFunc(() => OmbrixRx.IsMainThread));
        Assert.True(later.IsUnfinished);
        run.Frames(1);
        Assert.True(later.Result);
    });
}
