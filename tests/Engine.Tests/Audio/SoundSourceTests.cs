/*
 * Checks how a single sound source plays: its time, looping, pitch, pan, volume, pausing and its
 * fading with distance. Each test starts an engine run, plays a clip of known samples and renders
 * an exact number of frames, so both position and level can be worked out beforehand. The mixer
 * runs at 48000 frames a second, which makes 4800 frames 0.1 seconds. Levels are read at the end
 * of a stretch of Sound.Settle frames, once the gain ramps are over. Some tests also run engine
 * frames, which move playback on without a render call.
 */
using System.Numerics;

namespace Engine.Tests.Audio;

public class SoundSourceTests
{
    [Fact]
    public void A_clip_plays_once_and_its_source_stops_at_the_end() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 0.1f));
        source.Play();
        // 2400 frames are 0.05 seconds, half of the clip.
        var first = Sound.Render(2400);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.05f, source.Time, 3);
        Assert.Equal(0.5f, first[^1], 3);

        // Twice what is left of the clip, so the end falls inside this buffer; the source then
        // rewinds to 0 and the remainder is silence.
        var rest = Sound.Render(4800);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Equal(0, rest[^1]);
    });

    [Fact]
    public void A_looping_clip_wraps_its_time_and_plays_on() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 0.1f));
        source.Loop = true;
        source.Play();
        // 15600 frames are three laps of 4800 and 1200 more, which leaves the time at 1200 / 48000
        // = 0.025 seconds.
        Sound.Render(4800 * 3 + 1200);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.025f, source.Time, 3);
    });

    /// <summary>
    /// The clip is made 0.1 seconds long at whatever sample rate is given, so only the pitch
    /// changes how long it lasts: 0.1 / 1.5 = 0.0667.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f, 0.1f)]
    [InlineData(48000, 2f, 0.05f)]
    [InlineData(48000, 0.5f, 0.2f)]
    [InlineData(24000, 1f, 0.1f)]
    [InlineData(96000, 1.5f, 0.0667f)]
    public void Pitch_and_sample_rate_set_how_long_a_clip_lasts(int sampleRate, float pitch, float seconds) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 0.1f, sampleRate));
        source.Pitch = pitch;
        source.Play();
        // Stops at 95% of the expected length, still playing; the next render goes on to 105%,
        // past the end.
        Sound.Render((int)(seconds * 0.95f * Mixer.SampleRate));
        Assert.True(source.IsPlaying);
        Sound.Render((int)(seconds * 0.1f * Mixer.SampleRate));
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void Resampling_interpolates_between_samples() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // At 24000 Hz the clip moves half a sample per output frame, so every second frame falls
        // midway between 0.2 and 0.6 and must come out as 0.4.
        float[] steps = [.. Enumerable.Range(0, 2400).Select(i => i % 2 == 0 ? 0.2f : 0.6f)];
        var source = Sound.Source(new AudioClip("steps", steps, 1, 24000));
        source.Loop = true;
        source.Play();
        // The 480 settling frames use up 240 samples, an even number, so the last four frames
        // start on a 0.2. Those are 8 interleaved floats, of which the even places are the left
        // side.
        var mix = Sound.Render(Sound.Settle + 4);
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.4f], mix[^8..].Where((_, i) => i % 2 == 0).Select(s => MathF.Round(s, 3)));
    });

    /// <summary>
    /// The side the sound moves towards keeps its full level and the other is scaled by 1 - |pan|:
    /// at 0.5 the left gets 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(-1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void Pan_moves_a_sound_between_the_sides(float pan, float left, float right) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 1));
        source.Pan = pan;
        source.Play();
        var level = Sound.Level();
        Assert.Equal(left, level.Left, 3);
        Assert.Equal(right, level.Right, 3);
    });

    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_volume_and_mute_scale_it() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Interleaved, left 0.4 and right -0.2; the differing signs would show up swapped or
        // blended sides.
        float[] sides = [.. Enumerable.Range(0, 9600).Select(i => i % 2 == 0 ? 0.4f : -0.2f)];
        var source = Sound.Source(new AudioClip("sides", sides, 2, Mixer.SampleRate));
        source.Volume = 0.5f;
        source.Play();
        Assert.Equal((0.2f, -0.1f), Round(Sound.Level()));
        source.Mute = true;
        run.Frames(1);
        Assert.Equal((0f, 0f), Round(Sound.Level()));
        Assert.True(source.IsPlaying);
    });

    [Fact]
    public void Pause_holds_the_position_in_silence_and_unpause_goes_on() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 1));
        source.Play();
        Sound.Render(4800);
        source.Pause();
        float heldAt = source.Time;
        var paused = Sound.Render(4800);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, paused[^1]);
        // The position may run on a little after the pause, by at most 0.006 seconds or 288
        // frames, far less than the 4800 rendered.
        Assert.InRange(source.Time, heldAt, heldAt + 0.006f);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, Sound.Level().Left, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    });

    [Fact]
    public void Play_restarts_the_clip_and_stop_silences_it() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.25f, 1));
        source.Play();
        Sound.Render(9600);
        source.Play();
        // Time is back at 0 at once, before anything more is rendered.
        Assert.Equal(0, source.Time);

        Assert.Equal(0.25f, Sound.Level().Left, 3);
        source.Stop();
        Assert.Equal(0, Sound.Level().Left);
    });

    [Fact]
    public void Without_a_sound_device_the_frames_keep_time_except_while_the_game_is_paused() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var source = Sound.Source(Sound.Constant(0.5f, 0.5f));
        source.Play();
        // Nothing is rendered here: the frames alone carry the source forward.
        run.Host.Run(0.25);
        Assert.Equal(0.25f, source.Time, 2);
        // A quarter of a second of the clip is left, so it would have ended during this second if
        // paused frames counted.
        run.Host.Pause(true).Run(1);
        Assert.True(source.IsPlaying);
        run.Host.Pause(false).Run(0.3);
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void A_source_stops_when_its_object_is_deactivated_or_destroyed_and_a_copy_plays_its_own() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var clip = Sound.Constant(0.1f, 1);
        var hidden = Sound.Source(clip);
        var doomed = Sound.Source(clip);
        hidden.Play();
        doomed.Play();
        hidden.Object.SetActive(false);
        SceneObject.Destroy(doomed.Object);
        run.Frames(1);
        Assert.False(hidden.IsPlaying);
        Assert.False(doomed.IsPlaying);
        Assert.Equal(0, Sound.Level().Left);

        var original = Sound.Source(clip);
        original.Play();
        var copy = SceneObject.Copy(original.Object).GetComponent<SoundSource>()!;
        // Stopping the copy must leave the original playing, which shows that the two do not share
        // a voice.
        Assert.True(copy.IsPlaying, "a copy with a clip plays on being enabled");
        copy.Stop();
        Assert.True(original.IsPlaying);
    });

    /// <summary>
    /// Logarithmic gain is 1 / distance, held at 1 closer than 1 and no longer falling past the
    /// maximum of 20, so 400 gives 1 / 20 = 0.05. Linear gain runs from 1 at distance 1 to 0 at 21:
    /// (21 - 11) / 20 = 0.5, and nothing at 30.
    /// </summary>
    [Theory]
    [InlineData(RollOff.Logarithmic, 0.5f, 1f)]
    [InlineData(RollOff.Logarithmic, 10f, 0.1f)]
    [InlineData(RollOff.Logarithmic, 400f, 0.05f)]
    [InlineData(RollOff.Linear, 11f, 0.5f)]
    [InlineData(RollOff.Linear, 30f, 0f)]
    public void A_spatial_sound_fades_with_its_distance_from_the_camera(RollOff rollOff, float distance, float gain) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var camera = new SceneObject("camera") { Tag = Camera.MainTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 4, 5);
        var source = Sound.Source(Sound.Constant(0.5f, 1));
        // Straight ahead of the camera, so the pan is centred and both sides must be equal.
        source.Transform.Position = camera.Transform.Position + camera.Transform.Forward * distance;
        source.SpatialBlend = 1;
        source.RollOff = rollOff;
        source.MaxDistance = rollOff == RollOff.Linear ? 21 : 20;
        source.Play();
        var (left, right) = Sound.Level();
        Assert.Equal(0.5f * gain, left, 3);
        Assert.Equal(left, right);
    });

    [Fact]
    public void A_spatial_sound_on_the_right_of_the_picture_is_heard_on_the_right() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var camera = new SceneObject("camera") { Tag = Camera.MainTag };
        var lens = camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 20, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var source = Sound.Source(Sound.Constant(0.5f, 1));
        source.SpatialBlend = 1;
        // The source sits at a depth of 20, well inside this distance, so no fading mixes with the
        // pan being measured.
        source.MinDistance = 100;
        Vector3 OnScreen(float x) => lens.ScreenToWorldPoint(new Vector2(x * Screen.Width, Screen.Height / 2f), 20);
        source.Transform.Position = OnScreen(0.9f);
        source.Play();
        var (left, right) = Sound.Level();
        Assert.Equal(0.5f, right, 3);
        // The far side is lowered but not silenced, unlike a flat sound at full pan.
        Assert.InRange(left, 0.3f, 0.45f);

        source.Transform.Position = OnScreen(0.1f);
        run.Frames(1);
        (left, right) = Sound.Level();
        Assert.Equal(0.5f, left, 3);
        Assert.InRange(right, 0.3f, 0.45f);
    });

    /// <summary>
    /// Rounds both sides so that a pair of levels can be compared exactly as a tuple.
    /// </summary>
    static (float, float) Round((float Left, float Right) level) => (MathF.Round(level.Left, 3), MathF.Round(level.Right, 3));
}
