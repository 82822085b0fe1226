/*
 * Looks each sound up in one list by its enum number and keeps the engine loop's controller so
 * later calls can halt it.
 */
using Ombrix.AudioSystem;

namespace Quorvel;

/// <summary>Plays the game's sound effects by kind while the sound switch is on, with one looping engine sound.</summary>
public sealed class SfxManager : Singleton<SfxManager>
{
    public List<AudioAsset> sfxAssets = [];

    AudioSourceController? _runningCar;

    public AudioSourceController? PlaySFX(SFXType sfxType)
    {
        if (!SettingDI.SoundSettingState || !HasAsset(sfxType))
            return null;
        if (sfxType != SFXType.RunningCar)
            return sfxAssets[(int)sfxType].Play();
        // Halts the old loop before the field is overwritten, or StopRunningCar could no longer
        // reach it.
        if (_runningCar is { InUse: true })
            _runningCar.Stop();
        _runningCar = sfxAssets[(int)SFXType.RunningCar].Play();
        if (_runningCar != null)
            _runningCar.Loop = true;
        return _runningCar;
    }

    public AudioSourceController? PlaySFX(SFXType sfxType, float duration) =>
        SettingDI.SoundSettingState && HasAsset(sfxType) ? sfxAssets[(int)sfxType].Play(duration) : null;

    public void StopRunningCar()
    {
        if (_runningCar is { InUse: true })
            _runningCar.Pause();
    }

    /// <summary>
    /// With six assets, PowerVipSlot (7) fails here and PlaySFX returns null instead of indexing
    /// past the end.
    /// </summary>
    bool HasAsset(SFXType type) => (int)type < sfxAssets.Count;
}
