using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider: the point, the distance along the ray and the surface's outward normal.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    public Transform Transform => Collider.Transform;
}
