using System.Numerics;
using Quorvel;

namespace Soak;

/// <summary>
/// What a player can change in a level, in a few numbers: two marks that differ mean something happened. Popups
/// and toasts are left out, as they open and close on a stuck level too.
/// </summary>
readonly record struct ProgressMark(PlayScreen? Screen, GameState State, int PassengersLeft, int Coins, Vector3 CarPositions, int CarsDone, int CarsFree, int CarsParked, int LotsOpen)
{
    public static ProgressMark Take()
    {
        var cars = SoakGame.Cars;
        var zone = ParkingZoneManager.Instance;
        var sum = Vector3.Zero;
        foreach (var car in cars)
            sum += car.Position;
        return new(PlayScreen.Current, GameManager.Instance.CurrentGameState, WaitLineManager.Instance.PassengerLeft, CurrencyDI.Coin,
            sum, cars.Count(c => c.IsDone), cars.Count(c => c.IsInteractable), zone.ParkingCars.Count, zone.parkingLots.Count(l => !l.IsLocked));
    }
}
