using Engine;

namespace Ombrix.RxSystem;

/// <summary>Waits for seconds of real time; the wait starts at its first test, and the object can be yielded again.</summary>
public sealed class WaitForSecondsUnscaledTime(float time) : CustomWait
{
    const float notWaiting = -1;

    public float waitTime = time;
    float waitUntilTime = notWaiting;

    public override bool KeepWaiting
    {
        get
        {
            if (waitUntilTime < 0)
                waitUntilTime = Clock.UnscaledTime + waitTime;
            if (Clock.UnscaledTime < waitUntilTime)
                return true;
            Reset();
            return false;
        }
    }

    public override void Reset() => waitUntilTime = notWaiting;
}
