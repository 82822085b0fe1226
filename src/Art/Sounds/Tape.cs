using Engine;

namespace Art.Sounds;

/// <summary>
/// A mono strip of samples at the mixer's rate that sounds are laid onto, and then levelled into a clip. On a
/// looping tape whatever runs past the end goes on from the start, so that the loop has no seam.
/// </summary>
sealed class Tape
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>A note is not worked out once it has faded below -60 dB.</summary>
    const double Inaudible = 1e-3;

    const double SweepAttack = 0.002;
    const double SweepRelease = 0.01;
    const double NoiseQ = 1.2;

    readonly float[] samples;
    readonly bool loops;

    public Tape(double seconds, bool loops = false)
    {
        samples = new float[(int)Math.Round(seconds * Rate)];
        this.loops = loops;
    }

    /// <summary>Lays a note of <paramref name="hz"/> at <paramref name="at"/> seconds, held for <paramref name="hold"/> seconds and then released.</summary>
    public void Note(double at, double hz, double hold, double gain, Timbre timbre)
    {
        var partials = timbre.Partials;
        var oscillators = new Oscillator[partials.Length];
        for (int p = 0; p < partials.Length; p++)
        {
            double decay = timbre.Decay / Math.Pow(partials[p].Ratio, timbre.Damping);
            oscillators[p] = new Oscillator(hz * partials[p].Ratio, partials[p].Level, Math.Exp(-1 / (decay * Rate)));
        }
        int start = Samples(at);
        int attack = Math.Max(1, Samples(timbre.Attack));
        int held = Samples(hold);
        int release = Math.Max(1, Samples(timbre.Release));
        for (int i = 0; i < held + release; i++)
        {
            double shape = Rise(i, attack) * (i < held ? 1 : Fall(i - held, release));
            double sum = 0, loudest = 0;
            for (int p = 0; p < oscillators.Length; p++)
            {
                sum += oscillators[p].Next();
                loudest = Math.Max(loudest, oscillators[p].Level);
            }
            if (i > attack && loudest < Inaudible)
                break;
            Add(start + i, gain * shape * sum);
        }
    }

    /// <summary>A sine that glides from one pitch to another on a curve, fading with time constant <paramref name="decay"/>: thumps, pops and boops.</summary>
    public void Sweep(double at, double fromHz, double toHz, double seconds, double gain, double decay)
    {
        int start = Samples(at);
        int length = Samples(seconds);
        int attack = Samples(SweepAttack);
        int release = Samples(SweepRelease);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / length;
            phase += 2 * Math.PI * fromHz * Math.Pow(toHz / fromHz, t) / Rate;
            double shape = Rise(i, attack) * Fall(i - (length - release), release) * Math.Exp(-i / (decay * Rate));
            Add(start + i, gain * shape * Math.Sin(phase));
        }
    }

    /// <summary>A puff of noise through a band that moves from <paramref name="fromHz"/> to <paramref name="toHz"/>, swelling and dying away.</summary>
    public void Noise(double at, double seconds, double gain, double fromHz, double toHz, int seed)
    {
        var random = new Random(seed);
        var band = new BandPass(NoiseQ);
        int start = Samples(at);
        int length = Samples(seconds);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / length;
            double swell = Math.Sin(Math.PI * t);
            double filtered = band.Next(random.NextDouble() * 2 - 1, fromHz * Math.Pow(toHz / fromHz, t) / Rate);
            Add(start + i, gain * swell * swell * filtered);
        }
    }

    /// <summary>Writes a signal of time over the whole tape, for sounds that are a function of time alone.</summary>
    public void Fill(Func<double, double> signal)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] += (float)signal((double)i / Rate);
    }

    /// <summary>The tape as a clip whose loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        float loudest = samples.Max(MathF.Abs);
        if (loudest == 0)
            throw new InvalidOperationException($"The sound '{name}' came out silent");
        var levelled = samples.Select(s => s * peak / loudest).ToArray();
        return new AudioClip(name, levelled, 1, Rate);
    }

    void Add(int index, double value)
    {
        if (loops)
            index %= samples.Length;
        if (index < samples.Length)
            samples[index] += (float)value;
    }

    static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A raised-cosine ramp from 0 to 1 over <paramref name="length"/> samples, so that nothing starts with a click.</summary>
    static double Rise(int i, int length) => i >= length ? 1 : i <= 0 ? 0 : 0.5 - 0.5 * Math.Cos(Math.PI * i / length);

    static double Fall(int i, int length) => 1 - Rise(i, length);
}
