/*
 * Holds a run of same-coloured passengers that stand together in the queue.
 */
namespace Quorvel;

public record struct PassengerGroup(int Color, int PassengerQuantity);
