using System.Collections;
using Engine;

namespace Ombrix.AudioSystem;

/// <summary>
/// Drives one sound source and returns itself to the idle pool when it stops, by a call to
/// <see cref="Stop"/> or at the end of a clip that does not loop.
/// </summary>
public class AudioSourceController : SceneComponent
{
    public enum State
    {
        Stop = 0,
        Playing = 1,
        Pausing = 2,
    }

    SoundSource audioSource = null!;
    protected State state = State.Stop;

    public SoundSource AudioSource => audioSource;

    public bool InUse => state != State.Stop;

    public AudioClip? AudioClip
    {
        get => audioSource.Clip;
        set => audioSource.Clip = value;
    }

    public bool Loop
    {
        get => audioSource.Loop;
        set => audioSource.Loop = value;
    }

    public MixerGroup? OutputAudioMixerGroup
    {
        get => audioSource.Output;
        set => audioSource.Output = value;
    }

    public float AudioClipLength => audioSource.Clip?.Length ?? 0;

    public static void SetAudioSource(AudioSourceController controller, SoundSource audioSource) => controller.audioSource = audioSource;

    /// <summary>Starts the clip from a stop or a pause; a playing controller goes on as it is.</summary>
    public void Play() => Start();

    /// <summary>As <see cref="Play"/>, and stops after <paramref name="duration"/> seconds of game time when it started the sound.</summary>
    public void PlayForDuration(float duration)
    {
        if (Start())
            StartRoutine(StopAfter(duration));
    }

    bool Start()
    {
        if (state == State.Playing)
            return false;
        state = State.Playing;
        Object.SetActive(true);
        audioSource.Play();
        return true;
    }

    // A routine rather than a delayed call: it ends when the controller goes back to the pool, so it cannot stop a later use.
    IEnumerator StopAfter(float duration)
    {
        yield return new WaitSeconds(duration);
        Stop();
    }

    public void PlayFromStart()
    {
        state = State.Playing;
        audioSource.Stop();
        audioSource.Play();
    }

    public void Pause()
    {
        if (state != State.Playing)
            return;
        state = State.Pausing;
        audioSource.Pause();
    }

    public void UnPause()
    {
        if (state != State.Pausing)
            return;
        state = State.Playing;
        audioSource.UnPause();
    }

    public void Stop()
    {
        state = State.Stop;
        audioSource.Stop();
        AudioSourceControllerPool.PutInPool(this);
    }

    protected override void OnFrame()
    {
        if (state == State.Playing && !audioSource.Loop && !audioSource.IsPlaying && audioSource.Time == 0)
            Stop();
    }
}
