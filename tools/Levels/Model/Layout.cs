namespace Levels;

/// <summary>A jam before it is coloured: the shape it was laid out as, its cars and its tunnels.</summary>
public sealed record Layout(string Shape, List<Slot> Cars, List<Tunnel> Tunnels)
{
    /// <summary>Cars of the jam and of the tunnels.</summary>
    public int CarCount => Cars.Count + Tunnels.Sum(t => t.Cars.Count);

    /// <summary>Every car's size, numbered as the level file numbers them: the jam's, then each tunnel's.</summary>
    public IEnumerable<CarSize> SizesInOrder() => Cars.Select(c => c.Size).Concat(Tunnels.SelectMany(t => t.Cars));
}
