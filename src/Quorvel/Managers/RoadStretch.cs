using Engine;

namespace Quorvel;

/// <summary>
/// A stretch of one lane that a car has still to drive, one way along the lane's axis: from where the car is, or
/// from where it comes onto the lane, to where it leaves it. A car that comes onto the lane there
/// <see cref="Joins"/> it, from the lane <see cref="Source"/> names, or out of the jam or a lot when that is null.
/// <see cref="Reach"/> is how far the car's body, with half the gap it keeps, reaches past either end.
/// </summary>
public readonly record struct RoadStretch(Transform Lane, float From, float To, bool Joins, Transform? Source, float Reach)
{
    /// <summary>Two cars turning onto a lane at the same corner from the same lane are one behind the other.</summary>
    const float SameCorner = 0.01f;

    int Direction => MathF.Sign(To - From);

    float Low => MathF.Min(From, To) - Reach;

    float High => MathF.Max(From, To) + Reach;

    /// <summary>
    /// Whether two cars could not both drive these stretches at once: they share ground on one lane and go opposite
    /// ways, or one stands there, or one comes onto the lane where the other has still to pass. Two cars the same
    /// way, one behind the other, may: the one behind keeps its gap. So may two that turn onto the lane at the same
    /// corner from the same lane, since they come round it one behind the other.
    /// </summary>
    public bool Conflicts(RoadStretch other)
    {
        if (Lane != other.Lane || High <= other.Low || other.High <= Low)
            return false;
        if (Direction == 0 || Direction != other.Direction)
            return true;
        if (Joins && other.Joins && Source != null && Source == other.Source && MathF.Abs(From - other.From) < SameCorner)
            return false;
        float clear = Reach + other.Reach;
        return (other.Joins && !IsPast(other.From, clear)) || (Joins && !other.IsPast(From, clear));
    }

    /// <summary>Whether the car starts this stretch at least <paramref name="clear"/> beyond <paramref name="point"/>.</summary>
    bool IsPast(float point, float clear) => Direction * (From - point) >= clear;

    /// <summary>How far the stretch runs.</summary>
    public float Length => MathF.Abs(To - From);
}
