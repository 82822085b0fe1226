namespace Art.Sounds;

/// <summary>A fading sine made by turning a phasor a fixed angle each sample, which spares a sine call per sample.</summary>
struct Oscillator(double hz, double level, double fadePerSample)
{
    readonly double cos = Math.Cos(2 * Math.PI * hz / Tape.Rate);
    readonly double sin = Math.Sin(2 * Math.PI * hz / Tape.Rate);
    double x = 1;
    double y;

    public double Level { get; private set; } = level;

    public double Next()
    {
        double value = y * Level;
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
        Level *= fadePerSample;
        return value;
    }
}
