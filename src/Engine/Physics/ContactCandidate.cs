using System.Numerics;

namespace Engine;

/// <summary>A collider as the contact search sees it in one step: its box, the bounds of the box and its rigid body.</summary>
readonly struct ContactCandidate
{
    public readonly Collider Collider;
    public readonly OrientedBox Box;
    public readonly Vector3 Min, Max;
    public readonly Rigidbody? Body;

    public ContactCandidate(Collider collider)
    {
        Collider = collider;
        Box = collider.WorldBox;
        var half = Box.AlignedHalfSize;
        Min = Box.Centre - half;
        Max = Box.Centre + half;
        Body = collider.AttachedRigidbody;
    }

    /// <summary>At least one side has a rigid body, they are not parts of one body, and their bounds meet in y and z.</summary>
    public bool MayTouch(in ContactCandidate other) =>
        (Body != null || other.Body != null) && (Body == null || Body != other.Body) && Collider.Object != other.Collider.Object &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
