namespace Engine;

/// <summary>A component told when a pointer leaves its object.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerData pointer);
}
