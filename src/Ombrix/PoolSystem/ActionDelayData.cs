namespace Ombrix.PoolSystem;

/// <summary>A put-back waiting for its time on one of the clocks.</summary>
public sealed class ActionDelayData(float timeStart, float delay, Action action)
{
    public float timeStart = timeStart;
    public float delay = delay;
    public Action action = action;
}
