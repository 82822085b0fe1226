using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a clip from a scene object into the <see cref="Mixer"/>; <see cref="IsPlaying"/> and <see cref="Time"/>
/// speak of that clip. Changes made on the main thread are heard from the end of the frame. A source stops when its
/// object is deactivated or destroyed, and stops by itself at the end of a clip that does not loop.
/// </summary>
public sealed class SoundSource : SceneComponent
{
    public const int HighestPriority = 0;
    public const int DefaultPriority = 128;
    public const int LowestPriority = 256;
    public const float MaxPitch = 3;

    AudioClip? clip;
    float volume = 1;
    float pitch = 1;
    float pan;
    float spatialBlend;
    float spread;
    int priority = DefaultPriority;
    Voice? voice;
    int voiceGeneration;

    /// <summary>The clip <see cref="Play"/> plays; a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
                return;
            StopOwnClip();
            clip = value;
        }
    }

    public float Volume { get => volume; set => volume = Clamp(value, 0, 1); }

    /// <summary>Playback speed: 2 plays an octave up and twice as fast.</summary>
    public float Pitch { get => pitch; set => pitch = Clamp(value, 0, MaxPitch); }

    /// <summary>Stereo position from -1 (left) to 1 (right).</summary>
    public float Pan { get => pan; set => pan = Clamp(value, -1, 1); }

    /// <summary>0 plays flat; 1 places the sound at the object, faded by distance and panned from the listener.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamp(value, 0, 1); }

    /// <summary>Degrees of width for a spatial sound: 0 pans fully, 180 not at all, 360 swaps the sides.</summary>
    public float Spread { get => spread; set => spread = Clamp(value, 0, 360); }

    /// <summary>0 is the most important; when every voice is busy, the sound with the highest number gives way.</summary>
    public int Priority { get => priority; set => priority = Math.Clamp(value, HighestPriority, LowestPriority); }

    public bool Loop;
    public bool Mute;

    /// <summary>Plays the clip each time the source becomes active and enabled with a clip set, as a copied template does.</summary>
    public bool PlayOnAwake = true;

    public RollOff RollOff = RollOff.Logarithmic;
    public float MinDistance = 1;
    public float MaxDistance = 500;

    /// <summary>The group the sound goes through; with none it goes straight to the output, past every group's volume.</summary>
    public MixerGroup? Output;

    // The mixer runs no effects, reverb zones or Doppler shift; these settings are kept so that callers can read and reset them.
    public bool BypassEffects;
    public bool BypassListenerEffects;
    public bool BypassReverbZones;
    public float ReverbZoneMix = 1;
    public float DopplerLevel = 1;

    /// <summary>True while the source's own clip plays, not while it is paused or after it ended.</summary>
    public bool IsPlaying => Mixer.Inspect(this, voice, voiceGeneration) is (true, false, _);

    /// <summary>The playback position of the source's own clip in seconds; 0 once it has been stopped or has ended.</summary>
    public float Time => (float)Mixer.Inspect(this, voice, voiceGeneration).Seconds;

    /// <summary>Plays the clip from its start, replacing what the source's own clip was doing.</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning("A sound source has no clip to play", Object);
            return;
        }
        if (!CanPlay())
            return;
        StopOwnClip();
        voice = Mixer.Start(this, clip);
        voiceGeneration = voice?.Generation ?? 0;
    }

    public void Pause() => Mixer.SetPaused(this, true);

    public void UnPause() => Mixer.SetPaused(this, false);

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        Mixer.Release(this);
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip != null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Copies this source's settings into one of its voices; called under the mixer's lock.</summary>
    internal void Refresh(Voice target, in Listener listener)
    {
        var (left, right) = Gains(listener);
        target.TargetLeft = left;
        target.TargetRight = right;
        target.Group = Output;
        target.Priority = priority;
        target.Loop = Loop;
        target.Step = (double)pitch * target.Clip!.SampleRate / Mixer.SampleRate;
    }

    (float Left, float Right) Gains(in Listener listener)
    {
        if (Mute)
            return (0, 0);
        float gain = volume;
        float position = pan;
        if (spatialBlend > 0)
        {
            var offset = Transform.Position - listener.Position;
            float distance = offset.Length();
            float side = distance > 0 ? Vector3.Dot(offset / distance, listener.Right) * (1 - spread / 180) : 0;
            gain *= 1 + (Attenuation(distance) - 1) * spatialBlend;
            position += (side - position) * spatialBlend;
        }
        if (!float.IsFinite(gain) || !float.IsFinite(position))
            return (0, 0);
        return (gain * MathF.Min(1, 1 - position), gain * MathF.Min(1, 1 + position));
    }

    float Attenuation(float distance)
    {
        float near = MathF.Max(MinDistance, 0.001f);
        float far = MathF.Max(MaxDistance, near);
        float d = Math.Clamp(distance, near, far);
        return RollOff == RollOff.Linear
            ? far > near ? 1 - (d - near) / (far - near) : 1
            : near / d;
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning("A sound source that is not active and enabled cannot play", Object);
        return false;
    }

    void StopOwnClip()
    {
        Mixer.Release(this, voice, voiceGeneration);
        voice = null;
    }

    /// <summary>Clamps, and turns a value that is not a number into the lower bound, so that no NaN reaches the audio thread.</summary>
    static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
