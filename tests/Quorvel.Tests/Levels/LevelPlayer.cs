using Quorvel;

namespace Quorvel.Tests.Levels;

/// <summary>Plays a level in the real game by taps, as a player who waits for the line to rest between taps.</summary>
static class LevelPlayer
{
    const double SettleSeconds = 12;

    /// <summary>Taps the cars in the given order; true when the level is won.</summary>
    public static bool PlaySolution(TestGame game, IReadOnlyList<int> solution)
    {
        bool won = false, lost = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        GlobalStream.GamePlay.OnLose.Subscribe(() => lost = true);
        var cars = game.Cars;
        foreach (int index in solution)
        {
            var car = cars[index];
            WaitUntilTappable(game, car);
            game.Tap(car);
            game.RunUntil(() => !car.IsInteractable || lost, 2);
            if (lost)
                return false;
        }
        game.RunUntil(() => won || lost, SettleSeconds);
        return won;
    }

    /// <summary>Finds an order of taps greedily: a free car of the front passenger's colour, else any free car.</summary>
    public static List<int> Greedy(TestGame game)
    {
        bool won = false, lost = false;
        GlobalStream.GamePlay.OnWin.Subscribe(() => won = true);
        GlobalStream.GamePlay.OnLose.Subscribe(() => lost = true);
        var cars = game.Cars;
        var taps = new List<int>();
        while (!won && !lost && taps.Count < cars.Count)
        {
            game.RunUntil(() => (AtRest(game) && LotFree()) || won || lost, SettleSeconds);
            if (won || lost)
                break;
            var free = cars.Where(c => c.IsInteractable && c.Object.ActiveInHierarchy && !c.CheckBlockCarForward()).ToList();
            if (free.Count == 0)
                break;
            var front = game.Line.WaitingPassengers.Count > 0 ? game.Line.WaitingPassengers[0].ColorType : (ColorType?)null;
            var pick = free.FirstOrDefault(c => c.colorType == front) ?? free[0];
            taps.Add(cars.ToList().IndexOf(pick));
            game.Tap(pick);
            game.RunUntil(() => !pick.IsInteractable, 2);
        }
        game.RunUntil(() => won || lost, SettleSeconds);
        return won ? taps : [];
    }

    static bool LotFree() => ParkingZoneManager.Instance.GetAvailableParkingLot() != null;

    static bool AtRest(TestGame game) =>
        !game.Line.IsPushing && !game.Line.IsPassengerMoving && game.Cars.All(c => !c.IsMovingToParkingLot);

    static void WaitUntilTappable(TestGame game, CarController car) =>
        game.RunUntil(() => AtRest(game) && LotFree() && car.IsInteractable && car.Object.ActiveInHierarchy, SettleSeconds);
}
