/*
 * Formats figures with at most three decimals, whatever the machine's culture, and finds medians.
 */
using System.Globalization;

namespace Benchmarks;

/// <summary>Prints the measurements as "name value" lines.</summary>
static class Report
{
    public static void Print(string name, double value)
    {
        Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
    }

    public static double Median(IEnumerable<double> samples)
    {
        // Needs at least one sample, since an empty sequence throws. Samples 4, 1, 3, 2 give 2.5.
        var sorted = samples.Order().ToArray();
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
