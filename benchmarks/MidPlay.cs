using System.Numerics;
using Engine;
using Quorvel;

namespace Benchmarks;

/// <summary>
/// Plays as a player would, to keep the level in mid-play: every so often it taps a free car of a colour that the
/// front of the wait line wants and no car in play serves yet, while a lot is free.
/// </summary>
sealed class MidPlay
{
    const float TapIntervalSeconds = 0.45f;

    /// <summary>Taps land on the roof, where the car shows on the screen.</summary>
    static readonly Vector3 RoofHeight = new(0, 1.6f, 0);

    readonly List<CarController> tapped = [];
    float lastTap = float.NegativeInfinity;

    public int Taps => tapped.Count;

    /// <summary>Queues the next tap when one is due; it lands in the next frame.</summary>
    public void Step()
    {
        if (Clock.Time - lastTap < TapIntervalSeconds || ParkingZoneManager.Instance.GetAvailableParkingLot() == null)
            return;
        if (NextCar() is not { } car)
            return;
        var point = CameraController.Instance.MainCamera.WorldToScreenPoint(car.Position + RoofHeight);
        var screen = new Vector2(point.X, point.Y);
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, screen));
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, screen));
        tapped.Add(car);
        lastTap = Clock.Time;
    }

    CarController? NextCar()
    {
        var served = tapped.Where(c => !c.IsDone && c.EmptySeatCount > 0).Select(c => c.colorType).ToHashSet();
        var free = LevelManager.Instance.CurrentLevelData!.AllCars()
            .Where(c => c.Object.ActiveInHierarchy && c.IsInteractable && !tapped.Contains(c) && !c.CheckBlockCarForward())
            .ToList();
        foreach (var passenger in WaitLineManager.Instance.WaitingPassengers)
            if (!served.Contains(passenger.ColorType) && free.Find(c => c.colorType == passenger.ColorType) is { } car)
                return car;
        return null;
    }

    /// <summary>Cars on their way to a lot or out of one, short of the exit.</summary>
    public static int CarsDriving() =>
        LevelManager.Instance.CurrentLevelData!.AllCars().Count(c => !c.IsDone && (c.IsMovingToParkingLot || c.IsMovingOutParkingLot));

    public static int CarsParked() => ParkingZoneManager.Instance.parkingLots.Count(l => l.CurrentParkedCar != null);

    public static bool PassengersWalking() => WaitLineManager.Instance.IsPassengerMoving;
}
