namespace Levels;

/// <summary>
/// Makes one planned level: lays out a jam, colours it, measures it and takes a won game of the hasty player as
/// its solution. A jam that cannot be made forgiving enough is laid out afresh.
/// </summary>
public static class LevelMaker
{
    public const int MeasureRuns = 1000;
    public const double LeastWinRate = 0.05;
    const int Attempts = 6;

    public static (Level Level, double WinRate) Make(LevelPlan plan, int seed)
    {
        (Level, double)? best = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int levelSeed = Seeds.Mix(Seeds.Mix(seed, plan.Number), attempt);
            var layout = Layouter.Make(plan, levelSeed);
            var board = new Board(layout);
            var colours = ColourSearch.Colour(board, plan, levelSeed);
            double rate = Measure(board, colours);
            var solution = HastyPlayer.FindWin(board, colours, MeasureRuns, levelSeed);
            if (solution == null || rate < LeastWinRate || (plan.Number == 1 && CanBeLost(board, colours)))
                continue;
            var made = (new Level(layout, colours, solution), rate);
            if (rate >= plan.Low && rate <= plan.High)
                return made;
            if (best == null || Math.Abs(rate - plan.Target) < Math.Abs(best.Value.Item2 - plan.Target))
                best = made;
        }
        return best ?? throw new InvalidOperationException($"Level {plan.Number} could not be made winnable");
    }

    /// <summary>The hasty player's win rate on runs apart from those the search tuned for.</summary>
    public static double Measure(Board board, Colour[] colours) => HastyPlayer.WinRate(board, colours, MeasureRuns, seed: 1);

    /// <summary>Whether any order of taps loses: every order is tried, so this is for small jams only.</summary>
    public static bool CanBeLost(Board board, Colour[] colours) => CanLose(new Play(board, colours, board.Queue(colours)), board, colours, []);

    static bool CanLose(Play play, Board board, Colour[] colours, List<int> taps)
    {
        foreach (var car in play.Free.ToList())
        {
            taps.Add(car);
            var next = new Play(board, colours, board.Queue(colours));
            foreach (var tap in taps)
                next.Tap(tap);
            bool lost = next.Outcome == Outcome.Lost || (next.Outcome == Outcome.Playing && CanLose(next, board, colours, taps));
            taps.RemoveAt(taps.Count - 1);
            if (lost)
                return true;
        }
        return false;
    }
}
