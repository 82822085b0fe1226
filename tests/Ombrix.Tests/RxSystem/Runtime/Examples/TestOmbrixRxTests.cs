/*
 * Drives the TestOmbrixRx example as a user would, with taps and keys, and calls two of its
 * private routines by reflection. Results are read from the info log through Infos, whose list
 * grows during a test, so later checks skip the messages already compared.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Ombrix.RxSystem.Examples;

namespace Ombrix.Tests.RxSystem.Runtime.Examples;

public class TestOmbrixRxTests
{
    /// <summary>
    /// Gives the press and the release a frame each, so a second Press of the same key arrives as a
    /// new press.
    /// </summary>
    static void Press(RxRun run, Key key) => run.Host.Key(key).Frames(1).Key(key, down: false).Frames(1);

    [Fact]
    public void Its_inputs_post_delay_emit_once_and_time_out_a_token() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var example = new SceneObject("Example").AddComponent<TestOmbrixRx>();
        run.Frames(2);
        example.hp.Value = 3;
        run.Host.Tap(new Vector2(10, 10));
        Press(run, Key.SecondaryPointer);
        Press(run, Key.Digit2);
        Press(run, Key.Digit2);
        Press(run, Key.Digit3);
        Assert.Equal(["On Hp Changed: 3", "Nothing in your eyes", "OnTimeout", "Start TestWaitTokenTimeout"], Infos(run));
        // Four messages are already checked, so Skip(4) leaves just those that this stretch of
        // time adds.
        run.Host.Run(3.2);
        Assert.Equal(["Delay", "Wait TimeOut"], Infos(run).Skip(4));
        run.Host.Run(2);
        Assert.Equal(["Wt finished"], Infos(run).Skip(6));

        SceneObject.Destroy(example.Object);
        run.Frames(1);
        // The component is destroyed, so the change must log nothing: the count stays at 4 + 2 + 1
        // = 7.
        example.hp.Value = 4;
        Assert.Equal(7, Infos(run).Count());
    });

    [Fact]
    public void Its_routines_settle_a_race_for_one_token_and_emit_while_another_worker_unsubscribes() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var example = new SceneObject("Example").AddComponent<TestOmbrixRx>();
        run.Frames(1);
        var haha = (Task)Private("Haha").Invoke(example, null)!;
        Private("TestDeadLock").Invoke(example, null);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Sleeping gives the workers real time and the frame lets main-thread work proceed. The
        // deadline turns a deadlock into a failed assertion instead of a hang.
        while (!(haha.IsCompleted && Infos(run).Contains("Ko deadlock")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
            run.Frames(1);
        }
        // The first argument is the superset, so other messages may be present and the order is
        // free.
        Assert.Subset(Infos(run).ToHashSet(), new HashSet<string> { "Bắt đầu haha", "đợi ok", "Bắt đầu", "Ko deadlock" });
        // One attempt wins the token and the nine that come after it are refused.
        Assert.Equal(9, run.Messages(LogLevel.Error).Count(m => m == "WaitToken finished, cannot set result!"));

        static MethodInfo Private(string name) => typeof(TestOmbrixRx).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
    });

    static IEnumerable<string> Infos(RxRun run) => run.Messages(LogLevel.Info).Where(m => !m.StartsWith("Auto Initialize", StringComparison.Ordinal));
}
