/*
 * Keeps a tree of transforms that store local position, rotation and scale, and computes the world
 * matrix from them when it is next read. A change to a local value or to the parent goes through
 * MarkDirty, which flags this node and its subtree; LocalToWorld then rebuilds on demand, asking
 * the parent first. World setters convert into the parent's space and use the local setters. A
 * transform without a parent is listed by its scene instead of a children list, so SetParent moves
 * it between the two.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent; world values are derived.</summary>
public class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(children);
    public int ChildCount => children.Count;
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Bumped on every change here or above, so that caches (colliders, draw lists) can tell they are stale.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.Object.Name == name)
                return c;
        return null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Object.Scene.IndexOfRoot(Object);

    /// <summary>
    /// Does nothing without a parent. Removal comes before the clamp, so among three siblings the
    /// count is then 2 and int.MaxValue inserts at 2, the end.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.OnHierarchyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    protected virtual void OnHierarchyOrderChanged() { }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Walking up from the new parent rejects a cycle before anything changes; a cycle would
        // make the recursion in Root and MarkDirty endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot be its own ancestor");
        // These are read while the old parent is still set, because they depend on it. World scale
        // is not kept, so it can change under the new parent.
        var position = Position;
        var rotation = Rotation;
        bool wasActive = Object.ActiveInHierarchy;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Object.Scene.RemoveRoot(Object);
        Parent = parent;
        SceneObject.HierarchyChanged();
        if (parent != null)
        {
            parent.children.Add(this);
            if (Object.Scene != parent.Object.Scene)
                Object.SetSceneRecursive(parent.Object.Scene);
        }
        else
        {
            Object.Scene.AddRoot(Object);
        }
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        // With worldPositionStays false no setter has run, so this is what flags the subtree after
        // the change of parent.
        MarkDirty();
        bool isActive = Object.ActiveInHierarchy;
        if (wasActive != isActive)
            Lifecycle.ActiveChanged(Object, isActive);
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll), applied roll, then pitch, then yaw.</summary>
    public Vector3 LocalEuler
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // System.Numerics multiplies row vectors, so factors apply left to right: scale,
                // rotate, translate, then the parent's matrix.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = Parent == null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, such as one with a zero scale on an axis, gives identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, the world position (14, 0, 0) is
        // stored as (2, 0, 0).
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, the reverse of the matrix order in
        // LocalToWorld.
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>
    /// Multiplies per axis and ignores rotation, so it is only approximate when a rotated child
    /// sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>, keeping +y up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = Angles.LookRotation(Vector3.Normalize(direction));
    }

    /// <summary>Takes the local pose of another transform; rectangles also take their layout.</summary>
    internal virtual void CopyPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        MarkDirty();
    }

    /// <summary>
    /// Recurses even into nodes already dirty, because Version has to rise on every change, not
    /// just the first since a read.
    /// </summary>
    internal void MarkDirty()
    {
        dirty = true;
        Version++;
        foreach (var c in children)
            c.MarkDirty();
        OnChanged();
    }

    protected virtual void OnChanged() { }
}
