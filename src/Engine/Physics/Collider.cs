namespace Engine;

/// <summary>
/// A shape that ray casts hit and that reports when it begins to touch another collider. Only colliders of
/// active objects, themselves enabled, take part.
/// </summary>
public abstract class Collider : SceneComponent
{
    OrientedBox worldBox;
    int boxVersion = -1;
    int shapeVersion;
    int cachedShapeVersion = -1;

    /// <summary>A number unique to this collider in the run, for pairing.</summary>
    internal int Id { get; private set; }

    /// <summary>The shape in world space, cached until the transform or the shape changes.</summary>
    internal OrientedBox WorldBox
    {
        get
        {
            if (boxVersion != Transform.Version || cachedShapeVersion != shapeVersion)
            {
                worldBox = ComputeWorldBox();
                boxVersion = Transform.Version;
                cachedShapeVersion = shapeVersion;
            }
            return worldBox;
        }
    }

    /// <summary>The rigid body on this object or above it, which makes its contacts count.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var body = Object.GetComponentInParent<Rigidbody>();
            return body is { IsActiveAndEnabled: true } ? body : null;
        }
    }

    internal abstract OrientedBox ComputeWorldBox();

    protected void ShapeChanged() => shapeVersion++;

    protected internal sealed override void OnEnable()
    {
        // A copy carries the original's cache; its own transform may have reached the same version number.
        boxVersion = -1;
        Id = Physics.Register(this);
    }

    protected internal sealed override void OnDisable() => Physics.Unregister(this);
}
