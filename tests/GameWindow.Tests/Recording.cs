namespace GameWindow.Tests;

/// <summary>What the sound device was given: 32-bit float stereo at 48 kHz, as the disk driver writes it.</summary>
sealed class Recording(float[] samples)
{
    const int Channels = 2;
    const int SampleRate = 48000;
    const int BytesPerFrame = Channels * sizeof(float);
    const double StretchSeconds = 0.1;

    public static Recording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return new Recording(samples);
    }

    /// <summary>The frame at a byte offset of the file.</summary>
    public static int Frame(string byteOffset) => (int)(long.Parse(byteOffset, System.Globalization.CultureInfo.InvariantCulture) / BytesPerFrame);

    public int Length => samples.Length / Channels;

    public float Peak(int from, int to) => Frames(from, to).Max(Math.Abs);

    /// <summary>Root-mean-square level over the frames.</summary>
    public float Loudness(int from, int to)
    {
        var frames = Frames(from, to);
        float sum = 0;
        foreach (var s in frames)
            sum += s * s;
        return frames.Count == 0 ? 0 : MathF.Sqrt(sum / frames.Count);
    }

    /// <summary>The loudness of the loudest tenth of a second among the frames.</summary>
    public float LoudestStretch(int from, int to)
    {
        int stretch = (int)(SampleRate * StretchSeconds);
        float loudest = 0;
        for (int start = from; start + stretch <= Math.Min(to, Length); start += stretch / 2)
            loudest = Math.Max(loudest, Loudness(start, start + stretch));
        return loudest;
    }

    ArraySegment<float> Frames(int from, int to)
    {
        from = Math.Clamp(from, 0, Length);
        return new ArraySegment<float>(samples, from * Channels, (Math.Clamp(to, from, Length) - from) * Channels);
    }
}
