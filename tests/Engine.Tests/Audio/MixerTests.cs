/*
 * Checks the mixer by playing clips of constant level and reading back the rendered samples, so an
 * expected level can be worked out by hand. Most tests start an engine run with an empty scene,
 * make sources through Sound, play them and then pull audio with Mixer.Render or the Sound helpers
 * that call it. Group volumes and voices belong to the static Mixer, which the tests share, so
 * each test body runs inside Isolated.Run. The last test renders from a second thread while the
 * main thread changes the sources.
 */
namespace Engine.Tests.Audio;

public class MixerTests
{
    [Fact]
    public void Groups_expose_their_volume_in_decibels_and_pass_through_their_parent() => Isolated.Run(() =>
    {
        Assert.Equal(["Master", "Music", "SFX", "UI"], Mixer.Groups.Select(g => g.Name));
        Assert.All(Mixer.Groups.Skip(1), g => Assert.Same(Mixer.Master, g.Parent));

        Assert.True(Mixer.SetFloat(Mixer.Music.VolumeParameter, -15));
        Assert.True(Mixer.GetFloat(Mixer.Music.VolumeParameter, out float db));
        Assert.Equal(-15, db);
        // A level below the range is accepted and held at the floor, so the call still returns
        // true; only an unknown parameter name gives false.
        Assert.True(Mixer.SetFloat(Mixer.Sfx.VolumeParameter, -200));
        Assert.Equal(MixerGroup.SilentDb, Mixer.Sfx.VolumeDb);
        Assert.False(Mixer.SetFloat("NoSuchVolume", 0));
        Assert.False(Mixer.GetFloat("NoSuchVolume", out _));
    });

    /// <summary>
    /// The clip's level is 0.5 and decibels become a factor of 10^(dB/20): -6.0206 dB is 0.5, so
    /// 0.5 * 0.5 = 0.25 whether the group or the master is lowered. -80 dB counts as full silence.
    /// With no group the sound skips the master as well, so it stays at 0.5 with all of them at
    /// -80.
    /// </summary>
    [Theory]
    [InlineData("SFX", 0f, 0f, 0.5f)]
    [InlineData("SFX", -6.0206f, 0f, 0.25f)]
    [InlineData("SFX", 0f, -6.0206f, 0.25f)]
    [InlineData("SFX", -80f, 0f, 0f)]
    [InlineData("Music", 0f, -80f, 0f)]
    [InlineData(null, -80f, -80f, 0.5f)]
    public void A_sound_is_heard_through_its_group_and_the_master(string? group, float groupDb, float masterDb, float expected) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 1));
        // A null name matches no group, so SingleOrDefault leaves the source without an output.
        source.Output = Mixer.Groups.SingleOrDefault(g => g.Name == group);
        Mixer.SetFloat("SFXVolume", groupDb);
        Mixer.SetFloat("MusicVolume", groupDb);
        Mixer.SetFloat("MasterVolume", masterDb);
        source.Play();
        var (left, right) = Sound.Level();
        Assert.Equal(expected, left, 3);
        Assert.Equal(expected, right, 3);
    });

    [Fact]
    public void Many_loud_sounds_at_once_are_limited_below_full_scale() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Twenty sounds of 0.8 would add up to 16. The lower bound on the peak below also shows
        // that the limiter holds the mix near its ceiling instead of crushing it.
        var loud = Sound.Constant(0.8f, 0.5f);
        for (int i = 0; i < 20; i++)
            Sound.Source(loud).Play();
        var mix = Sound.Render(Mixer.SampleRate / 4);
        Assert.All(mix, s => Assert.InRange(s, -1, 1));
        Assert.InRange(Sound.Peak(mix), 0.85f, MasterLimiter.Ceiling + 1e-6f);
    });

    [Fact]
    public void When_every_voice_is_busy_the_least_important_sound_gives_way() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var clip = Sound.Constant(0.01f, 2);
        var crowd = new List<SoundSource>();
        for (int i = 0; i < Mixer.MaxVoices; i++)
        {
            var source = Sound.Source(clip);
            // A higher number is less important, so the first source, at 200, is the one to be
            // dropped among the 100s. Nothing is rendered in this test, so no voice is freed by
            // its clip running out.
            source.Priority = i == 0 ? 200 : 100;
            source.Play();
            crowd.Add(source);
        }
        var minor = Sound.Source(clip);
        minor.Priority = SoundSource.LowestPriority;
        minor.Play();
        Assert.False(minor.IsPlaying);

        var major = Sound.Source(clip);
        major.Priority = SoundSource.HighestPriority;
        major.Play();
        Assert.True(major.IsPlaying);
        Assert.False(crowd[0].IsPlaying);
        Assert.All(crowd.Skip(1), s => Assert.True(s.IsPlaying));
    });

    [Fact]
    public void Rendering_allocates_nothing() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Stereo at 24000 Hz with an odd pitch and a loop takes the mixer through resampling and
        // wrapping as well as the plain mono path.
        var stereo = new AudioClip("stereo", new float[9600], 2, 24000);
        Sound.Source(Sound.Constant(0.2f, 1)).Play();
        var looping = Sound.Source(stereo);
        looping.Loop = true;
        looping.Pitch = 1.3f;
        looping.Play();
        var buffer = new float[1024];
        // One render before measuring keeps first-use allocations out of the count.
        Mixer.Render(buffer);
        Assert.Equal(0, Garbage.PerRound(() =>
        {
            for (int i = 0; i < 40; i++)
                Mixer.Render(buffer);
        }));
    });

    [Fact]
    public void The_audio_thread_mixes_safely_while_the_main_thread_plays_pauses_and_stops() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Clips of very different lengths, so that a voice read half-changed would index past its clip.
        AudioClip[] clips = [Sound.Constant(0.3f, 1), Sound.Constant(0.3f, 0.0002f)];
        var sources = Enumerable.Range(0, 8).Select(i => Sound.Source(clips[0], $"source {i}")).ToArray();
        int buffers = 0;
        bool finite = true;
        // Holds what the audio thread threw, since an exception left uncaught there would end the
        // whole test process.
        Exception? fault = null;
        using var stop = new CancellationTokenSource();
        // A thread of its own, as the device's is: a busy thread pool could start a pooled one too late.
        var audio = new Thread(() =>
        {
            var buffer = new float[64];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    Mixer.Render(buffer);
                    finite &= buffer.All(float.IsFinite);
                    Interlocked.Increment(ref buffers);
                }
            }
            catch (Exception e)
            {
                fault = e;
            }
        });
        audio.Start();
        // At least 300 ms and a thousand buffers of changes under the mixer, however busy the machine.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; (clock.ElapsedMilliseconds < 300 || Volatile.Read(ref buffers) < 1000) && clock.Elapsed.TotalSeconds < 20 && audio.IsAlive; i++)
        {
            var source = sources[i % sources.Length];
            // All eight sources get the same clip for one pass and the other for the next: i 0 to
            // 7 takes the one-second clip, 8 to 15 the one of 9 samples.
            source.Clip = clips[i / sources.Length % 2];
            switch (i % 4)
            {
                case 0: source.Play(); break;
                case 1: source.Pause(); break;
                case 2: source.UnPause(); break;
                default: source.Stop(); break;
            }
            if (i % 100 == 0)
                run.Frames(1);
        }
        stop.Cancel();
        // Only after the join are fault and finite read, so the thread's last writes are in.
        audio.Join();
        Assert.Null(fault);
        Assert.True(finite);
        Assert.True(buffers >= 1000, $"the audio thread mixed {buffers} buffers");
    });
}
