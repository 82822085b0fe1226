namespace Engine;

/// <summary>A component that a press over its object can drag, once the pointer has moved far enough; a drag cancels the click.</summary>
public interface IDraggable
{
    void OnBeginDrag(PointerData pointer) { }
    void OnDrag(PointerData pointer);
    void OnEndDrag(PointerData pointer) { }
}
