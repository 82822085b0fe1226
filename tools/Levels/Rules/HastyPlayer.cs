namespace Levels;

/// <summary>
/// A player who does not plan: with the line at rest, taps a random free car of the front passenger's colour,
/// or any free car when there is none. Its win rate measures how forgiving a level is.
/// </summary>
public static class HastyPlayer
{
    public static (Outcome Outcome, List<int> Taps) PlayOnce(Board board, Colour[] colours, Colour[] queue, Random random)
    {
        var play = new Play(board, colours, queue);
        var taps = new List<int>();
        var matching = new List<int>();
        while (play.Outcome == Outcome.Playing)
        {
            matching.Clear();
            foreach (var car in play.Free)
                if (play.ColourOf(car) == play.FrontColour)
                    matching.Add(car);
            var choices = matching.Count > 0 ? matching : play.Free;
            int tap = choices[random.Next(choices.Count)];
            taps.Add(tap);
            play.Tap(tap);
        }
        return (play.Outcome, taps);
    }

    /// <summary>The share of <paramref name="runs"/> games won, each run seeded from <paramref name="seed"/> and its number.</summary>
    public static double WinRate(Board board, Colour[] colours, int runs, int seed)
    {
        var queue = board.Queue(colours);
        int won = 0;
        for (int i = 0; i < runs; i++)
            if (PlayOnce(board, colours, queue, new Random(Seeds.Mix(seed, i))).Outcome == Outcome.Won)
                won++;
        return (double)won / runs;
    }

    /// <summary>The taps of the first won run, or null when none of <paramref name="runs"/> wins.</summary>
    public static List<int>? FindWin(Board board, Colour[] colours, int runs, int seed)
    {
        var queue = board.Queue(colours);
        for (int i = 0; i < runs; i++)
        {
            var (outcome, taps) = PlayOnce(board, colours, queue, new Random(Seeds.Mix(seed, i)));
            if (outcome == Outcome.Won)
                return taps;
        }
        return null;
    }
}
