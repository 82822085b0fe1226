/*
 * Keeps one music player alive across scenes. The first instance registers itself and subscribes
 * to the music setting, later ones destroy themselves, and PlayBgMusic swaps the current source,
 * which the toggles then pause or resume.
 */
using System.Collections;
using Engine;
using Ombrix.AudioSystem;

namespace Quorvel;

/// <summary>Plays the music from the first scene on, across scene loads, and follows the music switch.</summary>
public sealed class BackgroundMusic : SceneComponent
{
    const float StartDelaySeconds = 1;

    public AudioAsset? mainMenuMusic;

    public static BackgroundMusic? Instance { get; private set; }

    AudioSourceController? currentASCBgMusic;

    protected override void OnCreate()
    {
        // A duplicate leaves before subscribing, so the setting is not handled twice.
        if (Instance != null && SceneObject.IsAlive(Instance.Object))
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(Object);
        SettingDI.ChangeMusic.SubscribeUntilDestroy(ToggleBgMusic, Object);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the surviving player.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart() => StartRoutine(StartLater());

    IEnumerator StartLater()
    {
        yield return new WaitSeconds(StartDelaySeconds);
        if (mainMenuMusic != null)
            PlayBgMusic(mainMenuMusic);
    }

    public void PlayBgMusic(AudioAsset audioAsset)
    {
        currentASCBgMusic?.Stop();
        currentASCBgMusic = AudioManager.Play(audioAsset);
        if (currentASCBgMusic == null)
            return;
        // The source sits on its own object, which must also be kept or the music would end with
        // the scene.
        SceneObject.KeepAcrossLoads(currentASCBgMusic.Object);
        currentASCBgMusic.Loop = true;
        // With music switched off the source is paused, not dropped, so switching it on later has
        // something to resume.
        if (!SettingDI.MusicSettingState)
            currentASCBgMusic.Pause();
    }

    public void ToggleBgMusic(bool state)
    {
        if (state)
            FadeStart();
        else
            FadeStop();
    }

    /// <summary>
    /// Resumes at once, without a ramp in volume; before the first track has started it does
    /// nothing.
    /// </summary>
    public void FadeStart() => currentASCBgMusic?.UnPause();

    public void FadeStop() => currentASCBgMusic?.Pause();

    /// <summary>
    /// A temporary switch that yields to the player's setting: while music is off there, even a
    /// call with true does not start it.
    /// </summary>
    public void DoOnOffMusic(bool isOn)
    {
        if (!SettingDI.MusicSettingState)
            return;
        if (isOn)
            FadeStart();
        else
            FadeStop();
    }
}
