namespace TestKit;

/// <summary>What a piece of steady work allocates on this thread, with the runtime's own one-off work left out.</summary>
public static class Garbage
{
    const int Rounds = 5;

    /// <summary>
    /// The fewest bytes any of a few rounds of <paramref name="round"/> allocates. Work that makes garbage every
    /// time shows in every round; the runtime's occasional work of its own (compiling a method again, say) does not.
    /// </summary>
    public static long PerRound(Action round)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
