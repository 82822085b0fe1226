namespace Ombrix.UI;

/// <summary>How one open or close runs: its length, its delay, whether it announces itself, and free parameters.</summary>
public abstract class TransitionOption
{
    public float duration;
    public float delay;
    public bool fireEvent = true;
    public Dictionary<object, object>? parameters;

    protected TransitionOption(float duration, float delay, bool fireEvent)
    {
        this.duration = duration;
        this.delay = delay;
        this.fireEvent = fireEvent;
    }

    /// <summary>A copy with the same four values; the parameter map is shared, not copied.</summary>
    internal abstract TransitionOption CloneOption();
}
