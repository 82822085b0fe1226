namespace Levels;

/// <summary>
/// What a level is to be: its number, shape, size of jam, colours, tunnels, the mix of car sizes, and the hasty
/// player's win rate it aims at inside its band.
/// </summary>
public sealed record LevelPlan(int Number, string Shape, int Cars, int Colours, int Tunnels, double Target, double Low, double High, (int Small, int Medium, int Large) Mix);
