using Engine;

namespace Ombrix.UI;

/// <summary>The pending wait token of each event; a copied window or view starts without any.</summary>
sealed class TransitionTokens : ICopyable
{
    public WaitToken? open;
    public WaitToken? opened;
    public WaitToken? close;
    public WaitToken? closed;

    public object CopyWith(Func<object?, object?> remap) => new TransitionTokens();
}
