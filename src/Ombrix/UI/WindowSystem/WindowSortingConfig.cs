using Engine;

namespace Ombrix.WindowSystem;

/// <summary>Whether a window's canvas is stacked among the open windows of its layer, and which layer.</summary>
[Serializable]
public sealed class WindowSortingConfig : ICopyable
{
    public bool useWindowSorting;
    public int windowSortingLayerId;

    public bool UseWindowSorting => useWindowSorting;
    public int WindowSortingLayerId => windowSortingLayerId;

    public object CopyWith(Func<object?, object?> remap) => MemberwiseClone();
}
