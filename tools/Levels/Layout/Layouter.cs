using System.Numerics;

namespace Levels;

/// <summary>
/// Lays out the jam of a planned level: its shape at the smallest scale that holds the planned cars, tunnels set
/// in, the cars furthest out trimmed to the planned count, and a free car first (the tutorial points at it).
/// </summary>
public static class Layouter
{
    const float SmallestScale = 0.3f;
    const float ScaleStep = 0.025f;
    const int SpareCarsPerTunnel = 3;

    public static Layout Make(LevelPlan plan, int seed)
    {
        var random = new Random(seed);
        var build = ShapeLibrary.All.Single(s => s.Name == plan.Shape).Build;
        var size = Sizes(plan.Mix, seed);
        var tunnelCars = Enumerable.Range(0, plan.Tunnels).Select(_ => Enumerable.Range(0, random.Next(2, 5)).Select(i => size(1000 + random.Next(50), i)).ToList()).ToList();
        int wanted = plan.Cars - tunnelCars.Sum(t => t.Count);
        List<Slot> cars = [];
        for (float scale = SmallestScale; scale <= 1 + 1e-3f; scale += ScaleStep)
        {
            cars = Repair.Apply(build(scale, size));
            if (cars.Count >= wanted + SpareCarsPerTunnel * plan.Tunnels)
                break;
        }
        var layout = new Layout(plan.Shape, cars, []);
        foreach (var tunnel in tunnelCars)
            layout = TunnelPlacer.Place(layout, tunnel);
        wanted = plan.Cars - layout.Tunnels.Sum(t => t.Cars.Count);
        var kept = layout.Cars.OrderBy(c => Vector2.DistanceSquared(c.Centre, Field.Centre)).Take(wanted).ToList();
        return FreeFirst(layout with { Cars = [.. kept.OrderByDescending(c => c.Centre.Y).ThenBy(c => c.Centre.X)] });
    }

    static Layout FreeFirst(Layout layout)
    {
        var board = new Board(layout);
        int first = Enumerable.Range(0, layout.Cars.Count).FirstOrDefault(i => board.WaitsOn[i].Length == 0);
        var cars = layout.Cars.ToList();
        (cars[0], cars[first]) = (cars[first], cars[0]);
        return layout with { Cars = cars };
    }

    /// <summary>Sizes by column, so that a column reads as one kind of car, with now and then a different one.</summary>
    public static Func<int, int, CarSize> Sizes((int Small, int Medium, int Large) mix, int seed)
    {
        int total = mix.Small + mix.Medium + mix.Large;
        CarSize pick(int roll) => (roll % total) < mix.Small ? CarSize.Small : (roll % total) < mix.Small + mix.Medium ? CarSize.Medium : CarSize.Large;
        return (column, index) => Seeds.Mix(seed, column * 7919 + index) % 5 == 0 ? pick(Seeds.Mix(seed + 1, column * 31 + index)) : pick(Seeds.Mix(seed, column));
    }
}
