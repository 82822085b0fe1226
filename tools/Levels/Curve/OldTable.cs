namespace Levels;

/// <summary>
/// The gentler table: the first levels, then the most forgiving of the rest in their order, never the same
/// shape twice running.
/// </summary>
public static class OldTable
{
    public const int Size = 50;
    const int AlwaysIn = 5;

    public static List<int> Select(IReadOnlyList<double> winRates, IReadOnlyList<string> shapes)
    {
        var byRate = winRates.Skip(AlwaysIn).OrderDescending().ToList();
        foreach (var threshold in byRate)
        {
            var ids = Walk(winRates, shapes, threshold);
            if (ids.Count >= Size)
                return ids[..Size];
        }
        return Walk(winRates, shapes, 0);
    }

    static List<int> Walk(IReadOnlyList<double> winRates, IReadOnlyList<string> shapes, double threshold)
    {
        var ids = new List<int>();
        for (int i = 0; i < winRates.Count; i++)
            if ((i < AlwaysIn || winRates[i] >= threshold) && (ids.Count == 0 || shapes[ids[^1] - 1] != shapes[i]))
                ids.Add(i + 1);
        return ids;
    }
}
