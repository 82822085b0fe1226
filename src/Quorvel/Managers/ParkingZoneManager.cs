using Engine;

namespace Quorvel;

/// <summary>Owns the lots and the cars parked on them; hands out lots and decides which car a passenger boards.</summary>
public sealed class ParkingZoneManager : Singleton<ParkingZoneManager>
{
    public List<ParkingLot> parkingLots = [];
    public ParkingLot vipParkingLot = null!;

    readonly List<CarController> _parkingCars = [];

    public List<CarController> ParkingCars => _parkingCars;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var lot in parkingLots)
        {
            lot.OnCarParked += car => _parkingCars.Add(car);
            lot.OnCarLeft += car => _parkingCars.Remove(car);
        }
    }

    public ParkingLot? GetAvailableParkingLot() =>
        parkingLots.FirstOrDefault(lot => !lot.IsLocked && !lot.IsVip && !lot.IsWaitingForCar && lot.CurrentParkedCar == null);

    /// <summary>Every open normal lot holds a car.</summary>
    public bool CheckParkingZoneFull() =>
        parkingLots.Where(lot => !lot.IsVip && !lot.IsLocked).All(lot => lot.CurrentParkedCar != null);

    /// <summary>Every lot but the VIP lot holds a car, so no continue can open another one.</summary>
    public bool CheckParkingZoneFullIncludeLock() =>
        parkingLots.Where(lot => !lot.IsVip).All(lot => lot.CurrentParkedCar != null);

    public CarController? GetCarWithAvailableSeat(ColorType type)
    {
        var vipCar = vipParkingLot.CurrentParkedCar;
        if (vipCar != null && vipCar.colorType == type && !vipCar.IsFull)
            return vipCar;
        return _parkingCars.FirstOrDefault(c => c.colorType == type && c.PassengerCount > 0 && !c.IsFull)
            ?? _parkingCars.FirstOrDefault(c => c.colorType == type && !c.IsFull);
    }

    public void UnlockOneParkingLot() => parkingLots.FirstOrDefault(lot => lot.IsLocked)?.Unlock();

    public void TransportCarToVipParkingLot(CarController car)
    {
        car.MoveToVipParkingLot(vipParkingLot);
        car.Position = vipParkingLot.Transform.Position;
        car.Euler = vipParkingLot.Transform.Euler;
        vipParkingLot.ParkCar(car, false);
    }
}
