namespace Levels;

/// <summary>The level's passenger queue, front first, as the game generates it from its cars.</summary>
public static class PassengerQueue
{
    public static Colour[] For(IEnumerable<(Colour Colour, int Seats, int Blocking)> cars) => QueueGeneration.Generate(cars);
}
