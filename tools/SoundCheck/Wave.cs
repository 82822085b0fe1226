/*
 * Computes both chunk sizes from the sample count up front, so header and samples go out in one
 * forward pass.
 */
using Engine;

namespace SoundCheck;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
static class Wave
{
    const short BitsPerSample = 16;
    const short PcmFormat = 1;
    const int FormatChunkSize = 16;

    public static void Write(string file, AudioClip clip)
    {
        int blockAlign = clip.Channels * BitsPerSample / 8;
        int dataSize = clip.Samples.Length * BitsPerSample / 8;
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 100 samples give 200 data bytes, so 236.
        writer.Write(4 + 8 + FormatChunkSize + 8 + dataSize);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PcmFormat);
        // The casts matter, as the argument's type sets how many bytes are written.
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Clamping keeps louder samples from overflowing the short; -1 becomes -32767.
        foreach (var sample in clip.Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
