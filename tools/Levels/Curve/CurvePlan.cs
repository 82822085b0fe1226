namespace Levels;

/// <summary>
/// The difficulty curve: each band ramps up in jam size and colours, and inside it levels come in waves of
/// four, the hardest of a wave followed by an easy one. Tunnels join at level 12.
/// </summary>
public static class CurvePlan
{
    public const int LevelCount = 100;
    const int FirstTunnelLevel = 12;

    /// <summary>How hard each level of a wave is, 0 the easiest of its band and 1 the hardest.</summary>
    static readonly double[] Wave = [0.3, 0.55, 0.85, 0.1];

    const double BandMargin = 0.05;

    public static List<LevelPlan> Make(int seed)
    {
        var random = new Random(seed);
        var plans = new List<LevelPlan>();
        string previous = "";
        for (int level = 1; level <= LevelCount; level++)
        {
            var band = Band.Of(level);
            double along = band.Last == band.First ? 0 : (double)(level - band.First) / (band.Last - band.First);
            double hard = level <= 5 ? along : Wave[(level - band.First) % Wave.Length];
            int cars = level <= 5 ? Lerp(band.FewestCars, band.MostCars, along) : Lerp(band.FewestCars + 2, band.MostCars - 4, along) + (int)Math.Round(hard * 4);
            if (level == LevelCount)
                cars = band.MostCars;
            int colours = Lerp(band.FewestColours, band.MostColours, level <= 5 ? along : Math.Min(1, along * 0.7 + hard * 0.4));
            double target = level <= 5 ? 1 : band.High - BandMargin - hard * (band.High - band.Low - 2 * BandMargin);
            int tunnels = level < FirstTunnelLevel || level % 3 == 0 ? 0 : level > 40 && level % 3 == 1 ? 2 : 1;
            var mix = level <= 5 ? (1, level / 3, 0) : level <= 20 ? (4, 2, 1) : level <= 60 ? (4, 3, 1) : (6, 2, 1);
            var shapes = ShapeLibrary.All.Select(s => s.Name).Where(s => s != previous && Capacity(s, mix) >= cars + SpareCars).ToList();
            previous = level == 1 ? "grid" : shapes[random.Next(shapes.Count)];
            plans.Add(new LevelPlan(level, previous, cars, colours, tunnels, target, band.Low, band.High, mix));
        }
        return plans;
    }

    const int SpareCars = 3;

    static readonly Dictionary<(string, (int, int, int)), int> capacities = [];

    /// <summary>How many cars a shape holds at full size with a mix of car sizes.</summary>
    static int Capacity(string shape, (int, int, int) mix)
    {
        lock (capacities)
        {
            if (!capacities.TryGetValue((shape, mix), out int capacity))
                capacities[(shape, mix)] = capacity = Repair.Apply(ShapeLibrary.All.Single(s => s.Name == shape).Build(1, Layouter.Sizes(mix, 0))).Count;
            return capacity;
        }
    }

    static int Lerp(int from, int to, double t) => (int)Math.Round(from + (to - from) * t);
}
