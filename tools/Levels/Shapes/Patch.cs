using System.Numerics;

namespace Levels;

/// <summary>
/// A part of a shape filled with parallel columns of cars nose to tail. A car belongs to the patch when its
/// centre lies in <see cref="Owns"/> and its corners inside the whole shape (<see cref="Inside"/>), so that
/// neighbouring patches meet without a seam. <see cref="Axis"/> is the columns' heading; <see cref="FacesAxis"/>
/// tells, from a car's centre and its column, whether it faces along the axis or against it.
/// </summary>
public sealed record Patch(Func<Vector2, bool> Inside, Func<Vector2, bool> Owns, float Axis, Func<Vector2, int, bool> FacesAxis)
{
    public Patch(Func<Vector2, bool> inside, float axis, Func<Vector2, int, bool> facesAxis) : this(inside, inside, axis, facesAxis)
    {
    }
}
