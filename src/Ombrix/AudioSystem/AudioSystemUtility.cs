using Engine;

namespace Ombrix.AudioSystem;

public static class AudioSystemUtility
{
    const int DefaultPriority = 128;
    const float DefaultMinDistance = 1;
    const float DefaultMaxDistance = 500;

    /// <summary>Stops a sound source and puts every setting back as a new source has it, so a reused one carries nothing over.</summary>
    public static void ResetAudioSource(SoundSource audioSource)
    {
        audioSource.Stop();
        audioSource.Output = null;
        audioSource.Mute = false;
        audioSource.BypassEffects = false;
        audioSource.BypassListenerEffects = false;
        audioSource.BypassReverbZones = false;
        audioSource.PlayOnAwake = true;
        audioSource.Loop = false;
        audioSource.Priority = DefaultPriority;
        audioSource.Volume = 1;
        audioSource.Pitch = 1;
        audioSource.Pan = 0;
        audioSource.SpatialBlend = 0;
        audioSource.ReverbZoneMix = 1;
        audioSource.DopplerLevel = 1;
        audioSource.Spread = 0;
        audioSource.RollOff = RollOff.Logarithmic;
        audioSource.MinDistance = DefaultMinDistance;
        audioSource.MaxDistance = DefaultMaxDistance;
    }
}
