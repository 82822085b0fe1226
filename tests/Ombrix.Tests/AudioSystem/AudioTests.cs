/*
 * Exercises the audio manager on a headless engine: volume mapping, playback, pooling and survival
 * across scene loads. Each test runs inside Isolated.Run, boots a ContentRun, plays clips
 * generated in memory and steps frames by hand, so a sound's length becomes a frame count at 60
 * frames per second. All but the volume test boot through WithManager, which supplies the routing
 * database. Results are read from the returned controllers and from the static list in
 * AudioSourceControllerPool, which controllers join when they end or are stopped.
 */
using Engine;
using Ombrix.AudioSystem;

namespace Ombrix.Tests.AudioSystem;

public class AudioTests
{
    /// <summary>
    /// Must equal the id given to the database in WithManager, because Asset uses it as the default
    /// group and routing to Mixer.Sfx depends on the match.
    /// </summary>
    const long SfxGroup = 7;

    /// <summary>
    /// The sample count is seconds times the sample rate, cut to a whole number, so a clip of 0.5
    /// lasts half a second. The samples stay zero because the tests look at timing and state, not
    /// at sound.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * Mixer.SampleRate)], 1, Mixer.SampleRate);

    static AudioAsset Asset(string name, float seconds, long group = SfxGroup) => new() { AudioClip = Clip(name, seconds), AudioGroupId = group, Volume = 0.5f };

    /// <summary>A run with an audio manager whose database routes group 7 to the sound effects.</summary>
    static ContentRun WithManager() => ContentRun.Start(() =>
    {
        var manager = new SceneObject("Audio").AddComponent<AudioManager>();
        manager.AudioDatabase = new AudioDatabase { listAudioGroup = [new AudioGroup(SfxGroup, "SFX", Mixer.Sfx)] };
    });

    [Fact]
    public void Volumes_map_between_the_zero_to_one_scale_and_decibels() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        (float Volume, float Db)[] written = [(0, -80), (-0.2f, -80), (0.5f, -15), (1, 0), (1.7f, 0)];
        foreach (var (volume, db) in written)
        {
            AudioManager.SetVolume("SFXVolume", volume);
            Assert.True(Mixer.GetFloat("SFXVolume", out var actual));
            Assert.Equal(db, actual, 3);
        }
        (float Db, float Volume)[] read = [(-80, 0), (-30, 0), (-15, 0.5f), (5, 1)];
        foreach (var (db, volume) in read)
        {
            Mixer.SetFloat("MusicVolume", db);
            Assert.Equal(volume, AudioManager.GetVolume("MusicVolume"), 3);
        }
        // An unknown mixer parameter is reported and read as full volume, not as silence.
        Assert.Equal(["Cannot getFloat audio mixer group with name: Nothing"], run.LoggedDuring(LogLevel.Error, () => Assert.Equal(1, AudioManager.GetVolume("Nothing"))));
    });

    [Fact]
    public void An_asset_plays_on_a_named_pooled_source_routed_by_its_group() => Isolated.Run(() =>
    {
        using var run = WithManager();
        var click = AudioManager.Play(Asset("click", 1))!;
        Assert.Equal("[ASC] click", click.Name);
        Assert.Same(Mixer.Sfx, click.OutputAudioMixerGroup);
        Assert.Equal(0.5f, click.AudioSource.Volume);
        Assert.True(click.InUse);
        Assert.True(click.AudioSource.IsPlaying);

        // A missing group does not stop playback: the controller is still returned, with no mixer
        // group, and the error names the id, -1 for NoGroup.
        var unrouted = run.LoggedDuring(LogLevel.Error, () => Assert.Null(Asset("plain", 1, AudioAsset.NoGroup).Play()!.OutputAudioMixerGroup));
        Assert.Equal(["Cannot find audio group with id: -1"], unrouted);

        Assert.Equal(["Cannot play because audio asset is empty!"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(AudioManager.Play(null))));
        Assert.Equal(["Cannot play because audio clip is empty!"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(new AudioAsset().Play(2))));

        // A source owned by the caller keeps its own settings: the volume stays 0.25 although the
        // asset says 0.5, and the loop flag stays on. The routing still comes from the asset's
        // group.
        var own = new SceneObject("Own").AddComponent<SoundSource>();
        own.Volume = 0.25f;
        own.Loop = true;
        Asset("music", 1).PlayOnAudioSource(own);
        Assert.True(own.IsPlaying);
        Assert.Equal((0.25f, true, Mixer.Sfx), (own.Volume, own.Loop, own.Output));
    });

    [Fact]
    public void Ended_sounds_return_to_the_pool_and_the_last_to_end_plays_next() => Isolated.Run(() =>
    {
        using var run = WithManager();
        var shortest = AudioManager.Play(Asset("a", 0.1f))!;
        var longest = AudioManager.Play(Asset("b", 0.5f))!;
        var middle = AudioManager.Play(Asset("c", 0.3f))!;
        Assert.Equal(3, new[] { shortest, longest, middle }.Distinct().Count());

        // 40 frames are about 0.67 seconds, past the longest clip of 0.5, so all three have ended.
        // They join the pool in order of ending (0.1, 0.3, 0.5), not of starting.
        run.Frames(40);
        Assert.Equal([shortest, middle, longest], AudioSourceControllerPool.listAudioSourceController);
        Assert.All([shortest, middle, longest], c => Assert.False(c.InUse || c.Object.ActiveSelf));

        // Changes the pitch of the idle controller at the end of the list, which the next Play
        // takes, to show that reuse puts it back to 1.
        longest.AudioSource.Pitch = 2;
        var next = AudioManager.Play(Asset("d", 0.1f))!;
        Assert.Same(longest, next);
        Assert.Equal((1f, true), (next.AudioSource.Pitch, next.Object.ActiveSelf));
        Assert.Equal([shortest, middle], AudioSourceControllerPool.listAudioSourceController);
    });

    [Fact]
    public void A_controller_moves_between_playing_paused_and_stopped_only_as_allowed() => Isolated.Run(() =>
    {
        using var run = WithManager();
        var music = AudioManager.Play(Asset("music", 5))!;
        music.Pause();
        Assert.False(music.AudioSource.IsPlaying);
        music.Play();
        Assert.True(music.AudioSource.IsPlaying);
        run.Frames(30);
        // Play on a sound that is already running does not restart it: after 30 frames the time is
        // still near 0.5. PlayFromStart is the call that rewinds.
        music.Play();
        Assert.True(music.AudioSource.Time > 0.4f);
        music.PlayFromStart();
        Assert.Equal(0, music.AudioSource.Time);

        music.Stop();
        Assert.False(music.InUse);
        // Once stopped, neither UnPause nor Pause may revive the controller or pool it again. A
        // second entry in the list would let two sounds share one controller.
        music.UnPause();
        Assert.False(music.InUse);
        music.Pause();
        Assert.Equal([music], AudioSourceControllerPool.listAudioSourceController);

        var held = AudioManager.Play(Asset("held", 0.1f))!;
        held.Pause();
        // Half a second passes on a clip of 0.1, yet the paused controller stays in use, so being
        // silent is not taken for having ended.
        run.Frames(30);
        Assert.True(held.InUse);
    });

    [Fact]
    public void A_sound_played_for_a_duration_loops_until_then() => Isolated.Run(() =>
    {
        using var run = WithManager();
        var engine = AudioManager.Play(Asset("engine", 0.5f), 2)!;
        Assert.True(engine.Loop);
        // The clip lasts 0.5 seconds but is asked to play for 2. Frame 110 is about 1.83 seconds,
        // so it must still be looping; 15 more frames reach about 2.08 and it must be pooled.
        run.Frames(110);
        Assert.True(engine.InUse);
        Assert.True(engine.AudioSource.IsPlaying);
        run.Frames(15);
        Assert.False(engine.InUse);
        Assert.False(engine.Object.ActiveSelf);
    });

    [Fact]
    public void The_sweep_trims_idle_controllers_past_twenty_every_ten_seconds() => Isolated.Run(() =>
    {
        using var run = WithManager();
        // ToList makes the sounds play once here; a lazy sequence would start new ones at each
        // enumeration.
        var controllers = Enumerable.Range(0, 25).Select(i => AudioManager.Play(Asset("s" + i, 5))!).ToList();
        foreach (var c in controllers)
            c.Stop();
        // Playing a pooled controller directly leaves it in the list, so the sweep meets one that
        // is busy. Looping keeps its 5 second clip running until the sweep comes.
        controllers[24].Loop = true;
        controllers[24].Play();
        run.Frames(60 * 9);
        Assert.Equal(25, AudioSourceControllerPool.listAudioSourceController.Count);

        run.Frames(60);
        // The list shrinks from 25 to 20 by dropping idle controllers from the end: 24 is playing
        // and is passed over, so 19 to 23 are destroyed.
        Assert.Equal(controllers.Take(19).Append(controllers[24]), AudioSourceControllerPool.listAudioSourceController);
        Assert.All(controllers.Skip(19).Take(5), c => Assert.False(SceneObject.IsAlive(c.Object)));
        Assert.True(SceneObject.IsAlive(controllers[24].Object));
    });

    [Fact]
    public void The_first_manager_is_kept_across_loads_and_a_second_one_removes_itself() => Isolated.Run(() =>
    {
        using var run = WithManager();
        // The next scene builds a manager of its own, so the load brings about the clash between
        // two managers.
        Scenes.Register("Next", () => new SceneObject("Another").AddComponent<AudioManager>());
        var first = AudioManager.Instance!;
        Scenes.Load("Next");
        run.Frames(2);
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.Object.KeptAcrossLoads);
        Assert.Null(SceneObject.Find("Another"));
    });
}
