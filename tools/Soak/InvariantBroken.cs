namespace Soak;

/// <summary>A rule of the game that stopped holding: what broke, in words.</summary>
public sealed class InvariantBroken(string message) : Exception(message);
