namespace Levels;

/// <summary>What every committed level must be: laid out by the rules, won by its solution, and forgiving enough.</summary>
public static class LevelCheck
{
    public static List<string> Problems(Level level, int number)
    {
        var problems = LayoutCheck.Find(level.Layout).Select(p => p.Text).ToList();
        if (problems.Count > 0)
            return problems;
        var board = new Board(level.Layout);
        if (Play.Run(board, level.Colours, level.Solution) != Outcome.Won)
            problems.Add("its solution does not win");
        double rate = LevelMaker.Measure(board, level.Colours);
        if (rate < LevelMaker.LeastWinRate)
            problems.Add($"the hasty player wins only {rate:P0}");
        if (number == 1 && (board.WaitsOn[0].Length > 0 || LevelMaker.CanBeLost(board, level.Colours)))
            problems.Add("the first level can be lost or its first car is blocked");
        return problems;
    }
}
