namespace Engine.Tests;

public class WorkerTests
{
    /// <summary>
    /// On a manual clock a worker's result must not depend on how busy the machine is: each headless frame lets
    /// tracked work end first. With no patience the frame races the worker, as a window's does.
    /// </summary>
    [Fact]
    public void A_headless_frame_waits_for_tracked_work_unless_it_has_no_patience() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        using var release = new ManualResetEventSlim();
        var work = Workers.Run(() => release.Wait());

        run.Host.WorkerPatience = TimeSpan.Zero;
        run.Frames(3);
        Assert.False(work.IsCompleted);

        run.Host.WorkerPatience = TimeSpan.FromSeconds(30);
        _ = Task.Run(async () =>
        {
            await Task.Delay(200);
            release.Set();
        });
        run.Frames(1);
        Assert.True(work.IsCompleted);

        // A fault is the worker's own business: the frame neither waits for it twice nor throws.
        Workers.Run(() => throw new InvalidOperationException("lost"));
        run.Frames(2);
        Assert.True(Workers.WaitAll(TimeSpan.Zero));
    });
}
