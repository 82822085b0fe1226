using Engine;

namespace Ombrix.AudioSystem;

/// <summary>A sound to play: its clip, its volume and the audio group that routes it.</summary>
public sealed class AudioAsset : DataAsset
{
    public const long NoGroup = -1;

    AudioClip? audioClip;

    public long AudioGroupId { get; init; } = NoGroup;

    public AudioClip? AudioClip
    {
        get => audioClip;
        init => audioClip = value;
    }

    public float Volume
    {
        get;
        init => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The clip's length in seconds; 0 without a clip.</summary>
    public float Length => audioClip?.Length ?? 0;

    public void SetAudioClip(AudioClip? clip) => audioClip = clip;
}
