/*
 * Gives an open its 0.5 s default on top of the shared transition options; Clone passes on the
 * same parameters dictionary without duplicating its entries.
 */
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem;

/// <summary>How one open of a view runs.</summary>
public sealed class OpenOption : TransitionOption
{
    public const float DefaultDuration = 0.5f;

    public OpenOption() : this(DefaultDuration, 0, true)
    {
    }

    public OpenOption(float duration, float delay, bool fireEvent) : base(duration, delay, fireEvent)
    {
    }

    public OpenOption Clone() => new(duration, delay, fireEvent) { parameters = parameters };

    internal override TransitionOption CloneOption() => Clone();
}
