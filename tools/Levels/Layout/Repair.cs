namespace Levels;

/// <summary>
/// Makes a filled shape keep the layout rules: cars that stand too close or outside go, a car whose lane nearly
/// misses or loops is turned round when that helps and removed when it does not.
/// </summary>
public static class Repair
{
    const int Rounds = 200;

    public static List<Slot> Apply(List<Slot> cars)
    {
        cars = [.. cars];
        // A car turned once and still in trouble goes, so that turning never swings back and forth.
        var turnedOnce = new HashSet<System.Numerics.Vector2>();
        for (int round = 0; round < Rounds; round++)
        {
            var layout = new Layout("", cars, []);
            var problems = LayoutCheck.Find(layout);
            if (problems.Count == 0)
                return cars;
            var doomed = problems.Where(p => p.Car >= 0 && !p.InLane).Select(p => p.Car).ToHashSet();
            if (doomed.Count == 0)
            {
                var lanes = problems.Where(p => p.InLane).ToList();
                var touched = new HashSet<int>();
                foreach (var car in lanes.Count > 0 ? lanes.Select(p => p.Car).Distinct() : Loop(new Board(layout)))
                {
                    // Changing one car can settle its neighbours' faults too, so each round leaves those alone.
                    if (touched.Contains(car) || lanes.Any(p => p.Car == car && touched.Contains(p.Other)))
                        continue;
                    touched.Add(car);
                    var turned = cars[car].Turned();
                    if (turnedOnce.Add(cars[car].Centre) && !LayoutCheck.LaneIsFaulty(layout, turned, car))
                        cars[car] = turned;
                    else
                        doomed.Add(car);
                }
            }
            foreach (var car in doomed.OrderDescending())
                cars.RemoveAt(car);
        }
        throw new InvalidOperationException("The layout did not settle");
    }

    /// <summary>The cars of one loop of waits: the last car of a loop found by walking the waits, once round.</summary>
    static List<int> Loop(Board board)
    {
        var state = new int[board.Count];
        var path = new List<int>();
        for (int start = 0; start < board.Count; start++)
            if (state[start] == 0 && Walk(board, start, state, path) is { } loop)
                return [loop[^1]];
        return [];
    }

    static List<int>? Walk(Board board, int car, int[] state, List<int> path)
    {
        state[car] = 1;
        path.Add(car);
        foreach (var next in board.WaitsOn[car])
        {
            if (state[next] == 1)
                return path[path.IndexOf(next)..];
            if (state[next] == 0 && Walk(board, next, state, path) is { } loop)
                return loop;
        }
        state[car] = 2;
        path.RemoveAt(path.Count - 1);
        return null;
    }
}
