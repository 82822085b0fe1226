/*
 * Checks the waits that a routine can yield on, for button clicks and for the end of a task, and
 * the token given by WaitClick. A Button component on a separate holder object runs the routines,
 * so destroying the awaited button does not stop them. The count of OnClick listeners shows
 * whether a wait has let go of its button.
 */
using System.Collections;
using Engine;
using Ombrix.RxSystem;

namespace Ombrix.Tests.RxSystem.Runtime.Utilities;

public class WaitTests
{
    [Fact]
    public void A_button_wait_resumes_after_its_clicks_and_lets_go_of_the_button() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var holder = new SceneObject("Holder").AddComponent<Button>();
        var button = new SceneObject("Button").AddComponent<Button>();
        int resumed = 0;
        holder.StartRoutine(Wait(new WaitForButtonClick(button, 3)));
        run.Frames(1);
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        run.Frames(1);
        Assert.Equal(0, resumed);
        Assert.Equal(1, button.OnClick.Count);
        // The third click removes the listener at once, but the routine resumes only in the next
        // frame.
        button.OnClick.Invoke();
        Assert.Equal(0, button.OnClick.Count);
        run.Frames(1);
        Assert.Equal(1, resumed);

        var doomed = new SceneObject("Doomed").AddComponent<Button>();
        holder.StartRoutine(Wait(new WaitForButtonClick(doomed)));
        run.Frames(1);
        // A destroyed button can no longer be clicked, so its wait must end by itself or the
        // routine would hang.
        SceneObject.Destroy(doomed.Object);
        run.Frames(2);
        Assert.Equal(2, resumed);

        // A null button logs an error and does not hold the routine.
        holder.StartRoutine(Wait(new WaitForButtonClick(null)));
        run.Frames(1);
        Assert.Equal(3, resumed);
        Assert.Equal(["Button to wait is null!"], run.Messages(LogLevel.Error));

        IEnumerator Wait(WaitForButtonClick wait)
        {
            yield return wait;
            resumed++;
        }
    });

    [Fact]
    public void A_click_token_finishes_at_the_next_click_only() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        run.Frames(1);
        var button = new SceneObject("Button").AddComponent<Button>();
        var token = button.WaitClick();
        int calls = 0;
        token.OnFinish(_ => calls++);
        Assert.False(token.IsFinished);
        button.OnClick.Invoke();
        // The token's listener left at the first click, so this one causes neither a call nor an
        // error about a finished token.
        button.OnClick.Invoke();
        Assert.True(token.HasResulted);
        Assert.Equal(1, calls);
        Assert.Equal(0, button.OnClick.Count);
        Assert.Empty(run.Messages(LogLevel.Error));
    });

    [Fact]
    public void A_task_wait_keeps_the_fault_silently_and_one_never_started_waits_on() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var holder = new SceneObject("Holder").AddComponent<Button>();
        var failing = new WaitForTaskEnd(() => throw new InvalidOperationException("nonono"));
        // The wait does not start a task that it is handed, so this routine is still waiting at
        // the end.
        var idle = new WaitForTaskEnd(new Task(() => { }));
        bool failingResumed = false, idleResumed = false;
        holder.StartRoutine(Wait(failing, () => failingResumed = true));
        holder.StartRoutine(Wait(idle, () => idleResumed = true));
        // The task runs on a worker, which the next frame waits for however late a busy machine starts it.
        run.Frames(2);
        Assert.True(failingResumed);
        // The exception thrown in the task is exposed itself, not inside an AggregateException,
        // and the host reports no problem for it.
        Assert.Equal("nonono", failing.Exception!.Message);
        Assert.False(idleResumed);
        Assert.Empty(run.Host.Problems);

        static IEnumerator Wait(WaitForTaskEnd wait, Action resumed)
        {
            yield return wait;
            resumed();
        }
    });
}
