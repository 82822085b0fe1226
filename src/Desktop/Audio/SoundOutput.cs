using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop.Audio;

/// <summary>
/// Plays the mixer's output through the default sound device, 48 kHz stereo, pulled on the device's own thread.
/// Without a device the game plays silently.
/// </summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int Channels = 2;

    /// <summary>The device thread's buffer; it only grows, so steady playback allocates nothing.</summary>
    static float[] buffer = new float[4096];

    readonly SDL_AudioStream* stream;

    SoundOutput(SDL_AudioStream* stream) => this.stream = stream;

    public static SoundOutput? Open()
    {
        QuietSoundLibrary.Install();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent();
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, IntPtr.Zero);
        if (stream == null)
            return Silent();
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream);
    }

    static SoundOutput? Silent()
    {
        Log.Warning($"No sound device ({SDL_GetError()}): the game plays silently");
        return null;
    }

    /// <summary>Stops the device pulling while the application is paused, and starts it again.</summary>
    public void Pause(bool paused)
    {
        if (paused)
            SDL_PauseAudioStreamDevice(stream);
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        int samples = additionalBytes / sizeof(float);
        if (samples <= 0)
            return;
        if (buffer.Length < samples)
            buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        try
        {
            Mixer.Render(span);
        }
        catch (Exception e)
        {
            span.Clear();
            Log.Exception(e);
        }
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (IntPtr)p, samples * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
