using System.Collections;
using Engine;

namespace Ombrix.RxSystem.Examples;

/// <summary>
/// Shows the runtime at work, driven by the pointer and number keys: a posted action, a delayed one in real time,
/// a once-only subscription that ends with the component, a reactive variable and a token with a time-out.
/// </summary>
public sealed class TestOmbrixRx : SceneComponent
{
    const float runActionDelaySeconds = 1;
    const float logDelaySeconds = 3;
    const float tokenSeconds = 5;
    const float tokenTimeOutSeconds = 3;
    const int racingTasks = 10;
    const int racingSleepMilliseconds = 1000;
    const int idleSubscribers = 10_000;

    public FloatRx hp = new();
    readonly Subject onTimeOut = new();
    readonly Disposables disposables = new();

    protected override void OnStart()
    {
        hp.SubscribeUntilDestroy(value => Log.Info("On Hp Changed: " + value), Object);
        onTimeOut.SubscribeOnceUntilDestroy(OnTimeout, Object);
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressedThisFrame)
            OmbrixRx.RunAction(() => Log.Info("Nothing in your eyes"));
        if (Input.KeyPressed(Key.SecondaryPointer))
            OmbrixRx.RunActionDelay(() => Log.Info("Delay"), runActionDelaySeconds, true);
        if (Input.KeyPressed(Key.Digit2))
            onTimeOut.Emit();
        if (Input.KeyPressed(Key.Digit3))
            TestWaitTokenTimeout();
    }

    public void LogDelay()
    {
        Log.Info("Call Run Action Delay");
        OmbrixRx.RunActionDelay(() => Log.Info("Log Delay"), logDelaySeconds, true);
    }

    void OnTimeout()
    {
        Log.Info("OnTimeout");
        disposables.Dispose();
    }

    void TestWaitTokenTimeout()
    {
        var token = new WaitToken();
        StartRoutine(SetResultAfter(token));
        token.OnFinish(_ => Log.Info("Wt finished"));
        token.OnFinishTimeOutUnscaledTime(t => Log.Info(t.IsFinished ? "Wt finished" : "Wait TimeOut"), tokenTimeOutSeconds);
        Log.Info("Start TestWaitTokenTimeout");
    }

    static IEnumerator SetResultAfter(WaitToken token)
    {
        yield return new WaitSeconds(tokenSeconds);
        token.SetResult();
    }

    /// <summary>Ten tasks race to finish one token; the nine that lose are refused.</summary>
    async Task Haha()
    {
        Log.Info("Bắt đầu haha");
        var token = new WaitToken();
        for (int i = 0; i < racingTasks; i++)
            _ = Task.Run(() =>
            {
                Thread.Sleep(racingSleepMilliseconds);
                token.SetResult();
            });
        await token;
        Log.Info("đợi ok");
    }

    /// <summary>A worker emits while another worker unsubscribes from the same subject; neither may block the other for good.</summary>
    void TestDeadLock()
    {
        var subject = new Subject<string>(onlyEmitOnMainThread: false);
        subject.Subscribe(_ => OmbrixRx.RunAction(() => Log.Info("Bắt đầu")));
        subject.Subscribe(_ => Task.Run(() => subject.UnSubscribe(null)));
        for (int i = 0; i < idleSubscribers; i++)
            subject.Subscribe(_ => { });
        subject.Subscribe(_ => OmbrixRx.RunAction(() => Log.Info("Ko deadlock")));
        Task.Run(() =>
        {
            Thread.Sleep(racingSleepMilliseconds);
            subject.Emit("cc");
        });
    }
}
