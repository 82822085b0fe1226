namespace Engine;

/// <summary>A component told when a pointer that was pressed over its object is released, wherever it is.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerData pointer);
}
