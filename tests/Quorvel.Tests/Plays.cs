using static Quorvel.ColorType;
using static Quorvel.Tests.Jam;

namespace Quorvel.Tests;

/// <summary>Levels that end one way, and the taps that end them.</summary>
static class Plays
{
    const double LevelSeconds = 20;

    /// <summary>Two cars with open roads: tapping both wins.</summary>
    public static LevelFile Pair => Of(Car(-4, 0, Red), Car(4, 0, Blue));

    /// <summary>Five cars of five colours: four that the front passenger does not want fill the open lots.</summary>
    public static LevelFile Crowd => Of(Car(-9, 0, Red), Car(-3, 0, Blue), Car(3, 0, Green), Car(9, 0, Yellow), Car(0, -8, Pink, yaw: 180));

    /// <summary>Taps every car and waits for the win.</summary>
    public static TestGame Win(this TestGame game)
    {
        foreach (var car in game.Cars)
            game.Tap(car);
        return game.RunUntil(() => game.State == GameState.Win, LevelSeconds);
    }

    /// <summary>Waits for the win popup and for every car to have gone and paid its fare.</summary>
    public static TestGame UntilWinShows(this TestGame game) =>
        game.RunUntil(() => TestGame.IsShown(game.Gui.winPopup) && game.Cars.All(c => c.IsDone), 5).Run(0.5);

    /// <summary>Waits for the win popup, taps its plain claim and waits for the next level's screen.</summary>
    public static TestGame ClaimAndGoOn(this TestGame game)
    {
        var screen = game.Screen;
        game.UntilWinShows().Tap(game.Gui.winPopup.claimButton);
        return game.UntilReloaded(screen);
    }

    /// <summary>Fills the open lots with cars the front passenger does not want and waits for the loss.</summary>
    public static TestGame Lose(this TestGame game)
    {
        var front = (ColorType)game.Line.PassengerList[0];
        foreach (var car in game.Cars.Where(c => c.colorType != front).Take(4))
            game.Tap(car).Run(0.1);
        return game.RunUntil(() => game.State is GameState.Continue or GameState.Lose, LevelSeconds);
    }

    /// <summary>Waits until no passenger moves, when the play screen's buttons answer again.</summary>
    public static TestGame UntilLineStill(this TestGame game) =>
        game.RunUntil(() => !game.Line.IsPushing && !game.Line.IsPassengerMoving, LevelSeconds);

    /// <summary>A car of the jam that the front passenger does not board.</summary>
    public static CarController CarNobodyWaitsFor(this TestGame game) => game.Cars.First(c => c.colorType != (ColorType)game.Line.PassengerList[0]);
}
