namespace Engine.Tests.Audio;

/// <summary>Clips, sources and rendered stretches of the mix for the audio tests.</summary>
static class Sound
{
    /// <summary>Long enough for every gain ramp to have settled.</summary>
    public const int Settle = 480;

    public static AudioClip Constant(float value, float seconds, int sampleRate = Mixer.SampleRate, int channels = 1)
        => new("constant", Enumerable.Repeat(value, (int)(seconds * sampleRate) * channels).ToArray(), channels, sampleRate);

    public static SoundSource Source(AudioClip clip, string name = "source")
    {
        var source = new SceneObject(name).AddComponent<SoundSource>();
        source.Clip = clip;
        return source;
    }

    public static float[] Render(int frames)
    {
        var buffer = new float[frames * 2];
        Mixer.Render(buffer);
        return buffer;
    }

    /// <summary>The left and right level at the end of a stretch long enough for the gains to settle.</summary>
    public static (float Left, float Right) Level()
    {
        var buffer = Render(Settle);
        return (buffer[^2], buffer[^1]);
    }

    public static float Peak(float[] buffer) => buffer.Max(MathF.Abs);
}
