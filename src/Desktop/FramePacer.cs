using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Keeps frames to the display's rate. Vsync does it when the driver really waits; otherwise, or when frames
/// come faster than the display could show them (a virtual screen), it sleeps to the target rate.
/// </summary>
sealed class FramePacer(bool vsync)
{
    const double UnknownRefreshRate = 60;

    /// <summary>Frames more than this much faster than the display mean the swap does not wait.</summary>
    const double VsyncSlack = 0.75;

    /// <summary>Sleep a little short and spin the rest, since the system's sleep overshoots by a millisecond or so.</summary>
    const double SpinSeconds = 0.002;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double smoothedInterval;
    bool vsyncWaits = vsync;

    /// <summary>Seconds since the last call: the real time of the frame that starts now.</summary>
    public double Begin()
    {
        double now = clock.Elapsed.TotalSeconds;
        double delta = now - frameStart;
        frameStart = now;
        return delta;
    }

    /// <summary>Waits out the rest of the frame after the picture has been swapped.</summary>
    public void End(double refreshRate, int targetFrameRate)
    {
        double display = refreshRate > 0 ? refreshRate : UnknownRefreshRate;
        double spent = clock.Elapsed.TotalSeconds - frameStart;
        smoothedInterval = smoothedInterval == 0 ? spent : smoothedInterval * 0.9 + spent * 0.1;
        if (vsyncWaits && smoothedInterval < VsyncSlack / display)
            vsyncWaits = false;
        if (vsyncWaits)
            return;
        double rate = targetFrameRate > 0 ? Math.Min(targetFrameRate, display) : display;
        WaitUntil(frameStart + 1 / rate);
    }

    void WaitUntil(double deadline)
    {
        double remaining = deadline - clock.Elapsed.TotalSeconds;
        if (remaining > SpinSeconds)
            Thread.Sleep(TimeSpan.FromSeconds(remaining - SpinSeconds));
        while (clock.Elapsed.TotalSeconds < deadline)
            Thread.SpinWait(64);
    }
}
