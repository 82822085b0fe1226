namespace Engine;

/// <summary>A component told when a pointer is pressed and released over its object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerData pointer);
}
