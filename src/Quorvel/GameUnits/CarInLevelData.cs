/*
 * Pairs a car with its blocking count, which picks its bucket in LevelData's passenger queue.
 */
namespace Quorvel;

public readonly record struct CarInLevelData(CarController CarController, int BlockingCarQuantity);
