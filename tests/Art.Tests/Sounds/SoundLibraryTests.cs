/*
 * Checks the clips that SoundLibrary registers as assets: their level, length and ends one by one,
 * then how they sound together through the mixer. Each test registers the library itself, inside
 * Isolated.Run, before it loads a clip by path. Looping clips are held to a different rule from
 * the effects: their end must run on into their start, where an effect must begin and end near
 * silence.
 */
using Art.Sounds;
using Engine;

namespace Art.Tests.Sounds;

public class SoundLibraryTests
{
    /// <summary>-1 dBFS with a little room.</summary>
    const float MaxPeak = 0.9f;

    /// <summary>A clip that starts or ends louder than this would click.</summary>
    const float Quiet = 0.01f;

    /// <summary>Samples either side of a loop point whose steps the step across it is measured against.</summary>
    const int SeamWindow = 64;

    static readonly string[] loops = [SoundLibrary.RunningCar, SoundLibrary.Music];

    [Fact]
    public void Every_sound_is_registered_soft_and_finite_and_the_effects_are_short_and_start_and_end_quietly() => Isolated.Run(() =>
    {
        SoundLibrary.Register();
        Assert.Equal(10, SoundLibrary.Paths.Count());
        foreach (var path in SoundLibrary.Paths)
        {
            var clip = Assets.Load<AudioClip>(path);
            Assert.True(clip != null, path);
            Assert.True(clip.Samples.All(float.IsFinite), path);
            // The lower bound fails a clip that is silent or nearly so, which the other checks
            // would let through.
            Assert.True(Peak(clip.Samples) is > 0.1f and < MaxPeak, $"{path} peaks at {Peak(clip.Samples)}");
            // A loop may be long and loud at its ends; the next test judges its join instead.
            if (loops.Contains(path))
                continue;
            Assert.InRange(clip.Length, 0.05f, 2.001f);
            Assert.True(MathF.Abs(clip.Samples[0]) < Quiet && MathF.Abs(clip.Samples[^1]) < Quiet, $"{path} clicks at an end");
        }
        // Compared to two decimals, so a clip a few samples off two seconds still passes.
        Assert.Equal(2, Assets.Load<AudioClip>(SoundLibrary.Win)!.Length, 2);
    });

    [Fact]
    public void The_loops_join_without_a_jump_and_the_music_lasts_at_least_thirty_seconds() => Isolated.Run(() =>
    {
        SoundLibrary.Register();
        foreach (var path in loops)
        {
            var samples = Assets.Load<AudioClip>(path)!.Samples;
            float seam = MathF.Abs(samples[0] - samples[^1]);
            // A seam is heard only when it is steeper than the sound around it. If the clip ends
            // at 0.10 and starts at 0.13, the seam is 0.03, which passes when some step among the
            // first or last 64 samples is at least that large.
            float nearby = MathF.Max(LargestStep(samples[..SeamWindow]), LargestStep(samples[^SeamWindow..]));
            Assert.True(seam <= nearby, $"{path} jumps by {seam} at the loop point, against steps of {nearby} around it");
        }
        Assert.True(Assets.Load<AudioClip>(SoundLibrary.Music)!.Length >= 30);
    });

    [Fact]
    public void All_the_sounds_at_once_through_the_mixer_stay_within_full_scale() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(folder.Path, folder.Path);
        Scenes.Register("Sounds", () => { });
        host.Boot("Sounds");
        SoundLibrary.Register();
        foreach (var path in SoundLibrary.Paths)
        {
            var source = new SceneObject(path).AddComponent<SoundSource>();
            source.Clip = Assets.Load<AudioClip>(path);
            // Only the music goes to the music output; the running car, though a loop, plays with
            // the effects.
            source.Output = path == SoundLibrary.Music ? Mixer.Music : Mixer.Sfx;
            // Every source is started before the single render below, so all the clips overlap
            // from their first samples, where the sum is tested.
            source.Play();
        }
        var mix = new float[Mixer.SampleRate * 2 * 2];
        Mixer.Render(mix);
        Assert.All(mix, s => Assert.InRange(s, -1, 1));
        // A silent mix would also stay within range, so this proves that the sources reached the
        // output.
        Assert.True(Peak(mix) > 0.3f, "the sounds are heard");
        host.Quit();
    });

    static float Peak(float[] samples) => samples.Max(MathF.Abs);

    static float LargestStep(float[] run) => run.Zip(run.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
}
