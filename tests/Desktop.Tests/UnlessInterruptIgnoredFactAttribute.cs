using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// A test that sends the game SIGINT: skipped when this run ignores SIGINT, as a command started in the
/// background does, since every program it starts then ignores it too.
/// </summary>
public sealed class UnlessInterruptIgnoredFactAttribute : FactAttribute
{
    const int Interrupt = 2;

    public UnlessInterruptIgnoredFactAttribute()
    {
        if (InterruptIgnored())
            Skip = "This run ignores SIGINT, as a command started in the background does, and the game inherits that";
    }

    static bool InterruptIgnored()
    {
        const string Field = "SigIgn:";
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(Field, StringComparison.Ordinal));
        return line != null && ((ulong.Parse(line[Field.Length..].Trim(), NumberStyles.HexNumber) >> (Interrupt - 1)) & 1) == 1;
    }
}
