/*
 * Pins down how the older wait tokens end and pass their outcome on. A token ends once, by
 * success, result, fault or cancel, and hands that outcome to linked tokens and to its callbacks.
 * Links are served straight away on whichever thread ends the token, while callbacks wait for the
 * main thread. Wrong calls are mostly reported through the log, so the tests read the run's
 * messages as well as the tokens' state.
 */
using Engine;
using Legacy = Ombrix.RxSystem.OldWaitToken;

namespace Ombrix.Tests.RxSystem.Runtime.Core.Old;

public class OldWaitTokenTests
{
    [Fact]
    public void A_token_may_take_the_outcome_of_many_and_of_itself_and_the_repeat_is_refused() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var first = new Legacy.WaitToken();
        var second = new Legacy.WaitToken();
        var taker = new Legacy.WaitToken();
        int calls = 0;
        taker.OnFinish(_ => calls++);
        taker.WaitOtherFinished(first);
        taker.WaitOtherFinished(second);
        // This links the same pair a second time, from the other side, and the next line links
        // first to itself, so ending first offers an outcome to tokens that have already finished.
        first.NotifyOtherWhenFinished(taker);
        first.NotifyOtherWhenFinished(first);
        first.SetSuccess();
        second.SetSuccess();
        Assert.True(taker.IsSucceeded);
        Assert.Equal(1, calls);
        // Repeated outcomes are logged and do not throw, and the callback count above stays at 1.
        Assert.Equal(Enumerable.Repeat("WaitToken finished, cannot set success!", 2), run.Messages(LogLevel.Error));
    });

    [Fact]
    public void A_pair_token_serves_each_result_to_its_links_at_once_and_calls_back_once_at_the_second() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        int calls = 0;
        var pair = new Legacy.WaitToken<int, string>().OnFinish(_ => calls++);
        var early = new Legacy.WaitToken<int, string>();
        pair.NotifyOtherWhenFinished(early);
        pair.SetResult1(1);
        // Linked after result 1 was served, this token receives only result 2 and so stays
        // unfinished, while early gets both.
        var late = new Legacy.WaitToken<int, string>();
        pair.NotifyOtherWhenFinished(late);
        Assert.False(early.IsFinished);
        // Result 1 is already stored, but neither result can be read until both are set.
        Assert.Equal("WaitToken is not finished. Please wait!", Assert.Throws<NullReferenceException>(() => pair.Result1).Message);
        pair.SetResult2("two");
        Assert.Equal(1, calls);
        Assert.Equal((1, "two"), (early.Result1, early.Result2));
        Assert.False(late.IsFinished);

        var cancelled = new Legacy.WaitToken<int, int>();
        cancelled.SetResult2(2);
        // The repeat is logged and leaves the token open, so the cancel that follows still takes
        // effect and reading the stored result then throws.
        cancelled.SetResult2(3);
        cancelled.Cancel();
        Assert.False(cancelled.IsSucceeded);
        Assert.Equal("No result because was canceled", Assert.Throws<Exception>(() => cancelled.Result2).Message);
        Assert.Equal(["Result 2 has been set, cannot set again!"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void A_fault_passes_whole_to_a_late_link_and_reads_as_text_and_as_one_exception() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var cause = new InvalidOperationException("cause");
        var faulted = Legacy.WaitToken<int>.CreateFaulted(9, "m", cause);
        var other = new Legacy.WaitToken<int>();
        // Linking to a token that has already finished delivers the outcome at once, with the same
        // exception object.
        faulted.NotifyOtherWhenFinished(other);
        Assert.Equal((9L, "m"), (other.ErrorCode!.Value, other.ErrorMessage));
        Assert.Same(cause, other.Exception);
        faulted.Cancel();
        Assert.Equal(["WaitToken finished, cannot cancel!"], run.Messages(LogLevel.Warning));

        var messageOnly = Legacy.WaitToken.CreateFaulted("only");
        Assert.Null(messageOnly.ErrorCode);
        Assert.Equal("Error Message: only\n", messageOnly.FaultToString());
        // The exception is built from the fault text, and repeated reads return the same instance.
        Assert.Same(messageOnly.Exception, messageOnly.Exception);
        Assert.Equal("Error Message: only\n", messageOnly.Exception!.Message);
        Assert.Null(Legacy.WaitToken.CreateSucceeded().Exception);
        // Asking an unfinished token for its fault text gives null and logs the single error
        // expected below; a succeeded token's null exception logs nothing.
        Assert.Null(new Legacy.WaitToken().FaultToString());
        Assert.Equal(["Cannot get fault string because wait token is not finished"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Callbacks_of_a_token_ended_on_a_worker_wait_for_the_main_thread_and_its_task_completes_with_it() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var onMain = new List<bool>();
        // A token not yet started is not waiting, but KeepWaiting is true because it has not
        // finished.
        var token = new Legacy.WaitToken<int>(startWaitNow: false);
        Assert.False(token.IsWaiting);
        Assert.True(token.KeepWaiting);
        token.OnFinish(_ => onMain.Add(OmbrixRx.IsMainThread));
        // The failing callback sits between two others to show that its exception is logged and
        // the third still runs.
        token.OnFinish(_ => throw new InvalidOperationException("fails"));
        token.OnFinish(_ => onMain.Add(OmbrixRx.IsMainThread));
        var linked = new Legacy.WaitToken<int>();
        token.NotifyOtherWhenFinished(linked);
        var task = token.WaitTask();
        Assert.Same(task, token.WaitTask());
        Worker.Run(() => token.SetResult(5));
        // The link and the task are complete before any frame has run; only the callbacks are
        // still queued.
        Assert.Equal(5, linked.Result);
        Assert.Same(token, task.Result);
        Assert.Empty(onMain);
        run.Frames(1);
        Assert.Equal([true, true], onMain);
        Assert.Single(run.Messages(LogLevel.Exception));
    });
}
