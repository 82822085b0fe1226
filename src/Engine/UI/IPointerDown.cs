namespace Engine;

/// <summary>A component told when a pointer is pressed over its object.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerData pointer);
}
