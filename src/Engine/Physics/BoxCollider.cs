using System.Numerics;

namespace Engine;

/// <summary>A box given in its object's space, moved, turned and scaled with the object's transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centre;
    Vector3 size = Vector3.One;

    public Vector3 Centre
    {
        get => centre;
        set { centre = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override OrientedBox ComputeWorldBox() => OrientedBox.From(Transform.LocalToWorld, centre, size);
}
