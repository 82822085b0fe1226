/*
 * Lets an asset, even a null one, be played by calls on itself through AudioManager, which logs an
 * error and plays nothing without a clip.
 */
using Engine;

namespace Ombrix.AudioSystem;

public static class AudioAssetExtension
{
    public static AudioSourceController? Play(this AudioAsset? asset) => AudioManager.Play(asset);

    public static AudioSourceController? Play(this AudioAsset? asset, float duration) => AudioManager.Play(asset, duration);

    public static void PlayOnAudioSource(this AudioAsset? asset, SoundSource audioSource) => AudioManager.PlayOnAudioSource(audioSource, asset);
}
