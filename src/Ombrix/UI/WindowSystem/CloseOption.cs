/*
 * Gives closes their default values and a typed copy on top of the shared transition option.
 */
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>How one close of a window runs.</summary>
[Serializable]
public sealed class CloseOption : TransitionOption
{
    public const float DefaultDuration = 0.35f;

    public CloseOption() : this(DefaultDuration, 0, true)
    {
    }

    public CloseOption(float duration, float delay, bool fireEvent) : base(duration, delay, fireEvent)
    {
    }

    /// <summary>
    /// The copy shares the parameters dictionary, so a change to its entries shows in both.
    /// </summary>
    public CloseOption Clone() => new(duration, delay, fireEvent) { parameters = parameters };

    internal override TransitionOption CloneOption() => Clone();
}
