namespace Engine;

/// <summary>Fades, disables or lets clicks through a whole subtree of the UI. Nested groups multiply.</summary>
public sealed class CanvasGroup : SceneComponent
{
    public float Alpha = 1;
    public bool Interactable = true;

    /// <summary>When false, nothing in the subtree takes pointer events; what lies beneath gets them.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Whether every group at or above <paramref name="transform"/> lets its controls be used.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            foreach (var c in t.Object.Components)
                if (c is CanvasGroup { Interactable: false } group && group.IsActiveAndEnabled)
                    return false;
        return true;
    }
}
