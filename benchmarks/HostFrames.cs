using System.Diagnostics;
using Desktop;
using Engine;

namespace Benchmarks;

/// <summary>
/// Runs the window host's frames back to back, as the host does but unpaced, timing each part. Each frame follows
/// the real time of the frame before, so that time spent between frames on other measurements does not count.
/// </summary>
sealed class HostFrames(DesktopHost host)
{
    const double FirstFrameSeconds = 1.0 / 60;

    double lastFrameSeconds = FirstFrameSeconds;

    public FrameSample Run()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.PumpEvents();
        long logic = Stopwatch.GetTimestamp();
        Loop.Frame(lastFrameSeconds);
        long draw = Stopwatch.GetTimestamp();
        if (!host.Minimised)
            host.Present();
        long end = Stopwatch.GetTimestamp();
        lastFrameSeconds = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        return new FrameSample(Milliseconds(start, logic), Milliseconds(logic, draw), Milliseconds(draw, end),
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="timeout"/> of real time passes first.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        while (!condition())
        {
            if (Stopwatch.GetTimestamp() > deadline)
                return false;
            Run();
        }
        return true;
    }

    public void Run(TimeSpan time) => RunUntil(() => false, time);

    static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
