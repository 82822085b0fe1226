/*
 * Finds a car's next waypoint from its position alone, keeping no state between calls, so the
 * caller asks again at each marker. NextRoadPoint leads inward by way of the corners to the lot's
 * entry and then the lot; GetNextExitPoint leads from the lot through its entry to the exit.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The road around the jam: its four lanes, its corners and the exit, and the routes along them.</summary>
public sealed class EnvironmentManager : Singleton<EnvironmentManager>
{
    const float AtPointDistance = 0.01f;

    public Transform topRoad = null!;
    public Transform rightRoad = null!;
    public Transform bottomRoad = null!;
    public Transform leftRoad = null!;
    public Transform topRightPathPoint = null!;
    public Transform bottomRightPathPoint = null!;
    public Transform bottomLeftPathPoint = null!;
    public Transform topLeftPathPoint = null!;
    public Transform exitPathPoint = null!;

    /// <summary>
    /// The comparisons include equality, so a position exactly on a lane's line counts as on the
    /// road.
    /// </summary>
    public bool CheckColliderWithRoadLane(Vector3 carPosition) =>
        carPosition.X >= rightRoad.Position.X || carPosition.X <= leftRoad.Position.X ||
        carPosition.Z >= topRoad.Position.Z || carPosition.Z <= bottomRoad.Position.Z;

    static bool At(Vector3 p, Transform point) => Vector3.Distance(p, point.Position) < AtPointDistance;

    public Transform? GetNextRoadPoint(CarController car, ParkingLot? carTargetLot)
    {
        if (carTargetLot == null)
        {
            Log.Warning("No target lot");
            return null;
        }
        return NextRoadPoint(car.Position, car.Euler.Y, carTargetLot);
    }

    /// <summary>The next waypoint to <paramref name="carTargetLot"/> for a car standing at <paramref name="p"/> facing <paramref name="yaw"/> degrees.</summary>
    public Transform? NextRoadPoint(Vector3 p, float yaw, ParkingLot carTargetLot)
    {
        // Markers are tested before lanes, since a car at a bottom corner may also pass the bottom
        // lane's test and be sent to the corner it already stands on.
        if (At(p, carTargetLot.EntryPoint))
            return carTargetLot.Transform;
        if (At(p, topRightPathPoint) || At(p, topLeftPathPoint))
            return carTargetLot.EntryPoint;
        if (At(p, bottomRightPathPoint))
            return topRightPathPoint;
        if (At(p, bottomLeftPathPoint))
            return topLeftPathPoint;
        if (p.Z >= topRoad.Position.Z)
            return carTargetLot.EntryPoint;
        // Heading picks the side: a yaw of 90 goes to the right corner, 270 to the left.
        if (p.Z <= bottomRoad.Position.Z)
            return yaw >= 180 ? bottomLeftPathPoint : bottomRightPathPoint;
        if (p.X >= rightRoad.Position.X)
            return topRightPathPoint;
        if (p.X <= leftRoad.Position.X)
            return topLeftPathPoint;
        // Strictly inside the four lanes and at no marker, there is no waypoint.
        return null;
    }

    public Transform? GetNextExitPoint(CarController car, ParkingLot carTargetLot)
    {
        if (At(car.Position, carTargetLot.Transform))
            return carTargetLot.EntryPoint;
        if (At(car.Position, carTargetLot.EntryPoint))
            return exitPathPoint;
        return null;
    }
}
