using Engine;

namespace Quorvel;

/// <summary>The see-through layer under the play screen's controls that hands touches on the street to the input handler.</summary>
public sealed class InputSurface : SceneComponent, IPointerDown
{
    public void OnPointerDown(PointerData pointer) => InputManager.Instance.OnPointerDown(pointer.Position);
}
