using Engine;

namespace Ombrix.RxSystem;

/// <summary>One action of the runtime's delayed list, due a delay after the runtime first saw it.</summary>
public sealed class DelayAction(Action? action, float delayTime, bool ignoreTimeScale)
{
    public float delayTime = delayTime;
    public bool initialized;
    public Action? action = action;
    readonly bool ignoreTimeScale = ignoreTimeScale;
    float timeExecute;

    float Now => ignoreTimeScale ? Clock.UnscaledTime : Clock.Time;

    public void Initialize()
    {
        initialized = true;
        timeExecute = Now + delayTime;
    }

    public bool IsTimeToExecute() => Now >= timeExecute;
}
