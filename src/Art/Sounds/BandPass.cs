namespace Art.Sounds;

/// <summary>A state-variable band-pass filter in its trapezoidal form, which stays stable while its centre moves.</summary>
struct BandPass(double q)
{
    readonly double damping = 1 / q;
    double first;
    double second;

    /// <summary>Filters one sample with the band centred at <paramref name="centre"/> cycles per sample.</summary>
    public double Next(double input, double centre)
    {
        double g = Math.Tan(Math.PI * Math.Min(centre, 0.49));
        double a1 = 1 / (1 + g * (g + damping));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - second;
        double v1 = a1 * first + a2 * v3;
        double v2 = second + a2 * first + a3 * v3;
        first = 2 * v1 - first;
        second = 2 * v2 - second;
        return v1;
    }
}
