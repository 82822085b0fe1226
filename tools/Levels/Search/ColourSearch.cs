namespace Levels;

/// <summary>
/// Colours a jam so that the hasty player wins it about as often as planned: start from colours with even
/// seat counts, then change one car's colour or swap two cars' colours at a time, keeping what plays closer to
/// the target. The runs are the same for every candidate, so that candidates are compared fairly.
/// </summary>
public static class ColourSearch
{
    const int Runs = 160;
    const int Steps = 400;
    const double CloseEnough = 0.02;

    public static Colour[] Colour(Board board, LevelPlan plan, int seed)
    {
        var random = new Random(seed);
        var colours = Balanced(board, plan.Colours, random);
        double loss = Loss(HastyPlayer.WinRate(board, colours, Runs, seed), plan);
        for (int step = 0; step < Steps && loss > CloseEnough; step++)
        {
            var candidate = Mutate(colours, plan.Colours, random);
            double candidateLoss = Loss(HastyPlayer.WinRate(board, candidate, Runs, seed), plan);
            if (candidateLoss <= loss)
                (colours, loss) = (candidate, candidateLoss);
        }
        return colours;
    }

    static double Loss(double rate, LevelPlan plan) => Math.Abs(rate - plan.Target);

    /// <summary>Biggest cars first, each to the colour with the fewest seats so far.</summary>
    static Colour[] Balanced(Board board, int count, Random random)
    {
        var colours = new Colour[board.Count];
        var seats = new int[count];
        var order = Enumerable.Range(0, board.Count).OrderByDescending(p => board.Seats[p]).ThenBy(_ => random.Next()).ToList();
        foreach (var car in order)
        {
            int colour = Enumerable.Range(0, count).OrderBy(c => seats[c]).ThenBy(_ => random.Next()).First();
            colours[car] = (Colour)colour;
            seats[colour] += board.Seats[car];
        }
        return colours;
    }

    static Colour[] Mutate(Colour[] colours, int count, Random random)
    {
        var next = (Colour[])colours.Clone();
        int a = random.Next(next.Length), b = random.Next(next.Length);
        if (random.Next(2) == 0)
            (next[a], next[b]) = (next[b], next[a]);
        else if (next.Count(c => c == next[a]) > 1)
            next[a] = (Colour)random.Next(count);
        return next;
    }
}
