/*
 * Gives opens their default values and a typed copy on top of the shared transition option.
 */
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>How one open of a window runs.</summary>
[Serializable]
public sealed class OpenOption : TransitionOption
{
    public const float DefaultDuration = 0.35f;

    public OpenOption() : this(DefaultDuration, 0, true)
    {
    }

    public OpenOption(float duration, float delay, bool fireEvent) : base(duration, delay, fireEvent)
    {
    }

    /// <summary>
    /// Only the dictionary reference is copied, so both options see later changes to its entries.
    /// </summary>
    public OpenOption Clone() => new(duration, delay, fireEvent) { parameters = parameters };

    internal override TransitionOption CloneOption() => Clone();
}
