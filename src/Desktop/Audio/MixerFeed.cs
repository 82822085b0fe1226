namespace Desktop.Audio;

/// <summary>The one place where the engine's sound reaches the device.</summary>
static class MixerFeed
{
    // MIXER CALL SITE: this becomes `Engine.Mixer.Render(interleavedStereo);` once the engine's mixer is merged.
    public static void Render(Span<float> interleavedStereo) => interleavedStereo.Clear();
}
