using Engine;

namespace Ombrix.AudioSystem;

/// <summary>
/// Plays audio assets on pooled sound sources and sets the mixer's volumes on a 0-to-1 scale. It is placed in a
/// scene, never made on demand, and keeps itself across scene loads. Without one, sounds still play, unrouted.
/// </summary>
public sealed class AudioManager : SceneComponent
{
    public const float minDb = -30;
    public const float maxDb = 0;
    public const float zeroDb = -80;

    const string AssetMissing = "Cannot play because audio asset is empty!";
    const string ClipMissing = "Cannot play because audio clip is empty!";
    const string UnreadableVolume = "Cannot getFloat audio mixer group with name: ";
    const string ControllerPrefix = "[ASC] ";

    public static AudioManager? Instance { get; private set; }

    public AudioDatabase? AudioDatabase { get; set; }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame() => AudioSourceControllerPool.Update();

    public static void SetVolume(string volumeName, float volume) => SetAudioMixerVolume(volumeName, volume);

    public static float GetVolume(string volumeName) => GetAudioMixerVolume(volumeName);

    /// <summary>Sets an exposed volume: 0 is silence, above it the scale runs linearly from -30 dB to 0 dB.</summary>
    public static void SetAudioMixerVolume(string volumeName, float volumeValue)
    {
        float volume = Math.Clamp(volumeValue, 0, 1);
        Mixer.SetFloat(volumeName, volume > 0 ? minDb + volume * (maxDb - minDb) : zeroDb);
    }

    /// <summary>An exposed volume on the 0-to-1 scale; 1, with an error, when the mixer has no such volume.</summary>
    public static float GetAudioMixerVolume(string volumeName)
    {
        if (!Mixer.GetFloat(volumeName, out var db))
        {
            Log.Error(UnreadableVolume + volumeName);
            return 1;
        }
        if (db <= minDb)
            return 0;
        return Math.Clamp((Math.Clamp(db, minDb, maxDb) - minDb) / (maxDb - minDb), 0, 1);
    }

    public static AudioGroup? GetAudioGroup(long id) => Instance?.AudioDatabase?.GetAudioGroup(id);

    public static AudioGroup? GetAudioGroup(AudioAsset asset) => GetAudioGroup(asset.AudioGroupId);

    public static MixerGroup? GetAudioMixerGroup(long id) => GetAudioGroup(id)?.AudioMixerGroup;

    public static MixerGroup? GetAudioMixerGroup(AudioAsset asset) => GetAudioMixerGroup(asset.AudioGroupId);

    public static bool ValidateAudioAsset(AudioAsset? asset)
    {
        if (asset == null)
        {
            Log.Error(AssetMissing);
            return false;
        }
        if (asset.AudioClip == null)
        {
            Log.Error(ClipMissing);
            return false;
        }
        return true;
    }

    /// <summary>Plays the asset once on a pooled controller, which goes back to the pool when the clip ends.</summary>
    public static AudioSourceController? Play(AudioAsset? asset)
    {
        var controller = Prepare(asset);
        controller?.Play();
        return controller;
    }

    /// <summary>Plays the asset over and over for <paramref name="duration"/> seconds of game time.</summary>
    public static AudioSourceController? Play(AudioAsset? asset, float duration)
    {
        var controller = Prepare(asset);
        if (controller == null)
            return null;
        controller.Loop = true;
        controller.PlayForDuration(duration);
        return controller;
    }

    static AudioSourceController? Prepare(AudioAsset? asset)
    {
        if (!ValidateAudioAsset(asset))
            return null;
        var controller = AudioSourceControllerPool.GetFromPool();
        controller.Object.Name = ControllerPrefix + asset!.AudioClip!.Name;
        var source = controller.AudioSource;
        source.Clip = asset.AudioClip;
        source.Volume = asset.Volume;
        source.Output = GetAudioMixerGroup(asset);
        return controller;
    }

    /// <summary>Plays the asset on the caller's own source, routed by its group; the source keeps its volume and loop.</summary>
    public static void PlayOnAudioSource(SoundSource audioSource, AudioAsset? asset)
    {
        if (!ValidateAudioAsset(asset))
            return;
        audioSource.Stop();
        audioSource.Clip = asset!.AudioClip;
        audioSource.Output = GetAudioMixerGroup(asset);
        audioSource.Play();
    }
}
