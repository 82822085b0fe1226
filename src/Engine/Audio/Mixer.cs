namespace Engine;

/// <summary>
/// Mixes every playing sound into one stereo stream at <see cref="SampleRate"/> through the groups
/// "Master", "Music", "SFX" and "UI", then limits it below full scale. The host's audio thread pulls the stream
/// with <see cref="Render"/>; sources change their voices from the main thread under one small lock, and nothing
/// here allocates while mixing. Until something pulls, the mixer keeps time with the frames instead, so that
/// clips still end and free their sources when there is no sound device.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;

    /// <summary>Sounds heard at once; past this the least important one gives way.</summary>
    public const int MaxVoices = 64;

    const int ScratchFrames = 512;

    static readonly object gate = new();
    static readonly Voice[] voices = CreateVoices();
    static readonly float[] scratch = new float[ScratchFrames * 2];
    static readonly MasterLimiter limiter = new();
    static volatile bool pulled;
    static double framesOwed;

    public static MixerGroup Master { get; } = new("Master", null, "MasterVolume");
    public static MixerGroup Music { get; } = new("Music", Master, "MusicVolume");
    public static MixerGroup Sfx { get; } = new("SFX", Master, "SFXVolume");
    public static MixerGroup UI { get; } = new("UI", Master, "UIVolume");
    public static IReadOnlyList<MixerGroup> Groups { get; } = [Master, Music, Sfx, UI];

    /// <summary>Sets the exposed volume parameter <paramref name="parameter"/> in decibels; false when no group exposes it.</summary>
    public static bool SetFloat(string parameter, float decibels)
    {
        var group = GroupWithParameter(parameter);
        if (group == null)
            return false;
        group.VolumeDb = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume parameter in decibels; false when no group exposes it.</summary>
    public static bool GetFloat(string parameter, out float decibels)
    {
        var group = GroupWithParameter(parameter);
        decibels = group?.VolumeDb ?? 0;
        return group != null;
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next stretch of the mix. Called
    /// by the host's audio thread, or by a test; from the first call on, the frames no longer keep the mixer's time.
    /// </summary>
    public static void Render(Span<float> interleavedStereo)
    {
        pulled = true;
        int whole = interleavedStereo.Length & ~1;
        interleavedStereo[whole..].Clear();
        Mix(interleavedStereo[..whole]);
    }

    /// <summary>Once a frame on the main thread: brings every voice up to date with its source and the listener.</summary>
    internal static void Update(double realDelta)
    {
        var listener = Listener.Current;
        lock (gate)
            foreach (var voice in voices)
                voice.Owner?.Refresh(voice, listener);
        if (!pulled && !Application.IsPaused)
            KeepTime(realDelta);
    }

    internal static Voice? Start(SoundSource owner, AudioClip clip)
    {
        var listener = Listener.Current;
        lock (gate)
        {
            var voice = TakeVoice(owner.Priority);
            if (voice == null)
                return null;
            voice.Start(owner, clip);
            owner.Refresh(voice, listener);
            return voice;
        }
    }

    internal static void Release(SoundSource owner)
    {
        lock (gate)
            foreach (var voice in voices)
                if (voice.Owner == owner)
                    voice.Release();
    }

    internal static void Release(SoundSource owner, Voice? voice, int generation)
    {
        if (voice == null)
            return;
        lock (gate)
            if (voice.Owner == owner && voice.Generation == generation)
                voice.Release();
    }

    internal static void SetPaused(SoundSource owner, bool paused)
    {
        lock (gate)
            foreach (var voice in voices)
                if (voice.Owner == owner)
                    voice.Paused = paused;
    }

    /// <summary>Whether <paramref name="voice"/> of that generation still plays for <paramref name="owner"/>, and where it is.</summary>
    internal static (bool Live, bool Paused, double Seconds) Inspect(SoundSource owner, Voice? voice, int generation)
    {
        if (voice == null)
            return default;
        lock (gate)
        {
            if (voice.Owner != owner || voice.Generation != generation)
                return default;
            return (true, voice.Paused, voice.Position / voice.Clip!.SampleRate);
        }
    }

    static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (Application.IsPaused)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
                if (!voice.IsFree)
                    voice.Render(stereo);
            limiter.Apply(stereo);
        }
    }

    static void KeepTime(double realDelta)
    {
        framesOwed += realDelta * SampleRate;
        while (framesOwed >= 1)
        {
            int frames = (int)Math.Min(framesOwed, ScratchFrames);
            Mix(scratch.AsSpan(0, frames * 2));
            framesOwed -= frames;
        }
    }

    /// <summary>A free voice, or the least important busy one when it matters no more than the new sound.</summary>
    static Voice? TakeVoice(int priority)
    {
        Voice? weakest = null;
        foreach (var voice in voices)
        {
            if (voice.IsFree)
                return voice;
            if (weakest == null || voice.YieldsTo(weakest))
                weakest = voice;
        }
        if (!weakest!.Releasing && weakest.Priority < priority)
            return null;
        weakest.Free();
        return weakest;
    }

    static MixerGroup? GroupWithParameter(string parameter) => Groups.FirstOrDefault(g => g.VolumeParameter == parameter);

    static Voice[] CreateVoices()
    {
        var all = new Voice[MaxVoices];
        for (int i = 0; i < all.Length; i++)
            all[i] = new Voice();
        return all;
    }
}
