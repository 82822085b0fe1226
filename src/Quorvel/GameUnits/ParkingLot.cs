/*
 * Tracks a lot through booking, parking and leaving. BookTheLot reserves it, ParkCar turns the
 * booking into a parked car, and LeaveCar pays a coin and empties it, while the departing car is
 * remembered so that IsBeingLeft can report it until it drives off. Listeners follow along through
 * the two events.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>One lot beyond the road: normal, locked until unlocked, or VIP. It holds at most one car.</summary>
public sealed class ParkingLot : SceneComponent
{
    const float CoinRise = 4;

    public Transform entryPoint = null!;
    public bool isVip;
    public bool isLocked;
    public SceneObject? normal;
    public SceneObject? lockedSign;
    public SceneObject? vipSign;
    public ParticleSystem? vipSpawnEffect;

    public event Action<CarController>? OnCarParked;
    public event Action<CarController>? OnCarLeft;

    public Transform EntryPoint => entryPoint;
    public CarController? CurrentParkedCar { get; private set; }

    /// <summary>A full car that has left the lot but still stands on it, waiting to drive off.</summary>
    public bool IsBeingLeft => leaving is { IsParking: true, IsMovingOutParkingLot: true, IsDone: false } && leaving.Object.ActiveInHierarchy;

    /// <summary>
    /// Not cleared after the car has gone; the flags tested in IsBeingLeft make an old reference
    /// harmless.
    /// </summary>
    CarController? leaving;
    public bool IsWaitingForCar { get; private set; }
    public bool IsLocked { get; private set; }
    public bool IsVip => isVip;

    protected override void OnStart()
    {
        // The live state is copied from the isLocked field here, so Unlock must come after this
        // start.
        IsLocked = isLocked;
        lockedSign?.SetActive(IsLocked);
        vipSign?.SetActive(isVip);
        normal?.SetActive(!IsLocked && !isVip);
    }

    /// <summary>
    /// Neither this nor ParkCar checks that the lot is free or unlocked; callers must do so first.
    /// </summary>
    public void BookTheLot() => IsWaitingForCar = true;

    public void CancelBooking() => IsWaitingForCar = false;

    public void ParkCar(CarController carController, bool callEvent)
    {
        // State is updated before the event is raised, so listeners already see the car parked and
        // the booking ended.
        CurrentParkedCar = carController;
        IsWaitingForCar = false;
        OnCarParked?.Invoke(carController);
        if (isVip)
            vipSpawnEffect?.Play();
        if (callEvent)
            GlobalStream.GamePlay.OnBusArrived.Emit();
    }

    public void LeaveCar()
    {
        var car = CurrentParkedCar;
        if (car == null)
            return;
        if (car.carType is CarType.Small or CarType.Medium or CarType.Large)
            PayCoin();
        // Raised before the lot is cleared, so listeners still find the car in CurrentParkedCar. A
        // second call to LeaveCar then finds no car and pays nothing.
        OnCarLeft?.Invoke(car);
        CurrentParkedCar = null;
        leaving = car;
        SfxManager.Instance.PlaySFX(SFXType.GetCoin);
    }

    void PayCoin()
    {
        // The flying coin needs a play screen and a level other than 0; otherwise the coin goes
        // straight to the currency.
        if (LevelDI.CurrentLevel != 0 && PlayScreen.Current is { } screen)
            screen.CoinDisplay.AddCoinFlyEffectFromWorld(Transform.Position + new Vector3(0, CoinRise, 0), 1);
        else
            CurrencyDI.IncreaseCoin(1);
    }

    public void Unlock()
    {
        IsLocked = false;
        lockedSign?.SetActive(false);
        normal?.SetActive(true);
    }
}
