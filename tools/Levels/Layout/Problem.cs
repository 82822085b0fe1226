namespace Levels;

/// <summary>
/// A fault of a layout, with the jam car to move or remove for it (−1 when it lies with a tunnel or a loop).
/// A fault of the car's own lane may go away when the car is turned round.
/// </summary>
public readonly record struct Problem(int Car, string Text, bool InLane = false, int Other = -1);
