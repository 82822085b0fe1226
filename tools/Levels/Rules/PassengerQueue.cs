using Quorvel;

namespace Levels;

/// <summary>The level's passenger queue, front first, from the game's own generation.</summary>
public static class PassengerQueue
{
    public static Colour[] For(IEnumerable<(Colour Colour, int Seats, int Blocking)> cars) =>
        [.. LevelData.GenerateQueue(cars.Select(c => ((ColorType)c.Colour, c.Seats, c.Blocking))).Select(c => (Colour)c)];
}
