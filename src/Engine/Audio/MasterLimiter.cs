namespace Engine;

/// <summary>
/// Keeps the master below <see cref="Ceiling"/>: the gain drops at once to meet a peak and recovers slowly, so
/// that many sounds at once grow no louder rather than clip.
/// </summary>
sealed class MasterLimiter
{
    /// <summary>-1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    const float ReleaseSeconds = 0.2f;
    static readonly float release = MathF.Exp(-1f / (ReleaseSeconds * Mixer.SampleRate));

    float envelope;

    public void Apply(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            envelope = MathF.Max(peak, envelope * release);
            if (envelope <= Ceiling)
                continue;
            float gain = Ceiling / envelope;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
