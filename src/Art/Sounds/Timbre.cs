namespace Art.Sounds;

/// <summary>
/// The colour of a note: its partials as multiples of the pitch with their levels, a smooth attack, an exponential
/// fade with time constant <see cref="Decay"/> (higher partials fade faster by <see cref="Damping"/>), and a release.
/// </summary>
readonly record struct Timbre((double Ratio, double Level)[] Partials, double Attack, double Decay, double Release, double Damping = 0)
{
    /// <summary>A small glockenspiel: bright, ringing, for jingles and rewards.</summary>
    public static readonly Timbre Bell = new([(1, 1), (2, 0.35), (3, 0.15), (4.2, 0.08)], 0.002, 0.35, 0.05, 0.6);

    /// <summary>A music box for the melody: round, with a short ring.</summary>
    public static readonly Timbre MusicBox = new([(1, 1), (2, 0.2), (3, 0.07)], 0.006, 0.55, 0.08, 0.5);

    /// <summary>A wooden mallet for the chords: a knock with a hollow upper partial.</summary>
    public static readonly Timbre Marimba = new([(1, 1), (4, 0.12)], 0.003, 0.18, 0.05, 1);

    /// <summary>A plucked bass.</summary>
    public static readonly Timbre Bass = new([(1, 1), (2, 0.35), (3, 0.1)], 0.005, 0.35, 0.08, 0.4);

    /// <summary>An ocarina: soft and held, for the lose phrase.</summary>
    public static readonly Timbre Ocarina = new([(1, 1), (2, 0.12), (3, 0.04)], 0.03, 1.2, 0.12);

    /// <summary>A short pluck for clicks and the popup.</summary>
    public static readonly Timbre Pluck = new([(1, 1), (2, 0.25), (3, 0.1)], 0.001, 0.06, 0.02, 0.5);
}
