using Engine;

namespace Ombrix.UI;

/// <summary>One layer of a tilt parallax: how deep it lies, and what moves.</summary>
[Serializable]
public sealed class TargetParallax
{
    public float distance;
    public Transform objectMove = null!;
}
