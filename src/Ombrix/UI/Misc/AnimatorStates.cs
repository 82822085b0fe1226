namespace Ombrix.UI;

/// <summary>The states an animator kind plays: the open state, and the close state when closing is not the open one backward.</summary>
public readonly record struct AnimatorStates(string Open, bool Mirror, string Close);
