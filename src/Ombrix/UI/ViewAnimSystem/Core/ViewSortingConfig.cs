using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Whether a view's canvas goes on top of the open views of its layer before it opens, and which layer.</summary>
[Serializable]
public sealed class ViewSortingConfig : ICopyable
{
    public bool useViewSorting;
    public int viewSortingLayerId;

    public bool UseViewSorting => useViewSorting;
    public int ViewSortingLayerId => viewSortingLayerId;

    public object CopyWith(Func<object?, object?> remap) => MemberwiseClone();
}
