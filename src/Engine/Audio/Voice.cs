namespace Engine;

/// <summary>
/// One clip playing in the mixer. The main thread sets its targets under the mixer's lock; the audio thread
/// moves its position and ramps its gains toward the targets, so that no start, stop, pause or volume change clicks.
/// </summary>
sealed class Voice
{
    /// <summary>Samples over which a gain may travel its whole range: 5 ms at the mixer's rate.</summary>
    const float RampSamples = 240;
    const float RampStep = 1 / RampSamples;

    /// <summary>Bumped whenever the voice is freed, so that a source's old handle no longer matches it.</summary>
    public int Generation;
    public AudioClip? Clip;
    public SoundSource? Owner;
    public MixerGroup? Group;
    public int Priority;
    public bool Loop;
    public bool Paused;
    public bool Releasing;
    public double Position;
    public double Step;
    public float TargetLeft;
    public float TargetRight;
    float left;
    float right;

    public bool IsFree => Clip == null;

    /// <summary>Whether this voice should give way before <paramref name="other"/>: fading ones first, then the less important.</summary>
    public bool YieldsTo(Voice other)
        => Releasing != other.Releasing ? Releasing : Priority > other.Priority;

    public void Start(SoundSource owner, AudioClip clip)
    {
        Clip = clip;
        Owner = owner;
        Paused = Releasing = false;
        Position = 0;
        left = right = 0;
    }

    /// <summary>Lets the voice fade out and free itself; its source forgets it at once.</summary>
    public void Release()
    {
        Owner = null;
        Releasing = true;
    }

    public void Free()
    {
        Clip = null;
        Owner = null;
        Group = null;
        Generation++;
    }

    public void Render(Span<float> stereo)
    {
        var clip = Clip!;
        bool silencing = Paused || Releasing;
        float groupGain = Group?.ChainGain ?? 1;
        float toLeft = silencing ? 0 : TargetLeft * groupGain;
        float toRight = silencing ? 0 : TargetRight * groupGain;
        if (FadedOut(silencing))
            return;
        var samples = clip.Samples;
        int channels = clip.Channels;
        int frames = clip.Frames;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            int at = (int)Position;
            float fraction = (float)(Position - at);
            int next = at + 1 < frames ? at + 1 : Loop ? 0 : -1;
            float l = Sample(samples, at * channels, next < 0 ? -1 : next * channels, fraction);
            float r = channels == 1 ? l : Sample(samples, at * channels + 1, next < 0 ? -1 : next * channels + 1, fraction);
            left = Approach(left, toLeft);
            right = Approach(right, toRight);
            stereo[i] += l * left;
            stereo[i + 1] += r * right;
            if (FadedOut(silencing))
                return;
            Position += Step;
            if (Position >= frames)
            {
                if (!Loop)
                {
                    Free();
                    return;
                }
                Position %= frames;
            }
        }
    }

    /// <summary>Whether a pausing or releasing voice has gone quiet; a releasing one is then freed.</summary>
    bool FadedOut(bool silencing)
    {
        if (!silencing || left != 0 || right != 0)
            return false;
        if (Releasing)
            Free();
        return true;
    }

    /// <summary>Linear interpolation between two samples; past the end of a clip that does not loop there is silence.</summary>
    static float Sample(float[] samples, int at, int next, float fraction)
    {
        float a = samples[at];
        float b = next < 0 ? 0 : samples[next];
        return a + (b - a) * fraction;
    }

    static float Approach(float value, float target)
        => value < target ? MathF.Min(value + RampStep, target) : MathF.Max(value - RampStep, target);
}
