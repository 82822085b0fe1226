namespace Engine;

/// <summary>An oriented box in its object's space.</summary>
public class Collider : SceneComponent
{
}
