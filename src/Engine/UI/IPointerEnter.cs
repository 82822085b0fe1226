namespace Engine;

/// <summary>A component told when a pointer comes over its object.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerData pointer);
}
