/*
 * Checks particle counts, drawing and motion over exact frames of 1/32 s. Emission tests build
 * their systems with Sparks and compare ParticleCount with sums worked out by hand. Drawing tests
 * read the quads left in Loop.DrawList by the last frame and take position, facing and size from
 * each world matrix.
 */
using System.Numerics;

namespace Engine.Tests.Motion;

public class ParticleTests
{
    /// <summary>Frames of exactly 1/32 s.</summary>
    const double Fps = 32;

    static ParticleSystem Sparks(float rate = 32, bool looping = false)
    {
        var system = new SceneObject("sparks").AddComponent<ParticleSystem>();
        // Emission lasts 1 s and a particle lives 0.5 s, or 16 frames. The default rate of 32
        // gives one particle a frame, and the bursts fall on time 0 and 8 frames later.
        system.Duration = 1;
        system.Looping = looping;
        system.StartLifetime = 0.5f;
        system.RateOverTime = rate;
        system.Bursts = [new Burst(0, 10), new Burst(0.25f, 5)];
        return system;
    }

    [Fact]
    public void Bursts_and_a_steady_rate_emit_on_time_and_particles_die_at_the_end_of_their_lives() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var system = Sparks();
        system.Play();
        run.Frames(1);
        // The first frame already holds the burst of 10 at time 0 and one particle from the rate.
        Assert.Equal(10 + 1, system.ParticleCount);
        run.Frames(7);
        Assert.Equal(10 + 5 + 8, system.ParticleCount);
        // Just short of half a second on, the first burst is gone and the rate keeps half a second's worth.
        run.Frames(15);
        Assert.Equal(5 + 16, system.ParticleCount);
        run.Frames(9);
        // After 32 frames the second burst, due to die at 0.75 s, is gone as well, and the last 16
        // from the rate remain.
        Assert.Equal(16, system.ParticleCount);
        Assert.True(system.IsPlaying);
        run.Frames(16);
        // Another 16 frames outlast the youngest particle, and only then does IsPlaying turn
        // false.
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    });

    [Fact]
    public void A_stopped_loop_lets_its_particles_live_out_or_clears_them_at_once() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var fading = Sparks(looping: true);
        var cleared = Sparks(looping: true);
        fading.Play();
        cleared.Play();
        run.Frames(64);
        // 64 frames are two whole loops, so the third has just begun and fired its burst of 10.
        // The second loop's bursts died by 1.75 s, and the rate adds its usual 16.
        Assert.Equal(16 + 10, fading.ParticleCount);
        fading.Stop();
        cleared.Stop(clear: true);
        Assert.Equal((0, false), (cleared.ParticleCount, cleared.IsPlaying));
        // A stopped system still counts as playing while particles are alive. The last dies within
        // 17 frames, one more than a lifetime.
        Assert.True(fading.IsPlaying);
        run.Frames(15);
        Assert.True(fading.ParticleCount > 0);
        run.Frames(2);
        Assert.Equal((0, false), (fading.ParticleCount, fading.IsPlaying));
    });

    [Fact]
    public void Particles_are_drawn_facing_the_camera_and_follow_their_system_only_in_local_space() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        var camera = new SceneObject("camera") { Tag = Camera.MainTag };
        // The camera looks down at an angle, so a quad that turned only about the vertical axis
        // would fail the facing check.
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        ParticleSystem Still(bool world)
        {
            var s = new SceneObject(world ? "world" : "local").AddComponent<ParticleSystem>();
            (s.StartSpeed, s.StartSize, s.Looping, s.WorldSpace) = (0, 2, true, world);
            // Size and alpha both fall to zero over the lifetime, so halfway the size of 2 draws
            // as 1 and alpha as 0.5.
            s.SizeOverLifetime = Curve.Linear((0, 1), (1, 0));
            s.ColorOverLifetime = new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)));
            s.Bursts = [new Burst(0, 1)];
            s.Play();
            return s;
        }
        var (world, local) = (Still(true), Still(false));
        run.Frames(1);
        // The move comes after the burst: the world-space particle stays at x = 0 and the local
        // one is carried to x = 5.
        world.Transform.Position = local.Transform.Position = new Vector3(5, 0, 0);
        run.Frames(16);

        var draws = Loop.DrawList.Meshes.Where(d => d.Mesh == ParticleMeshes.Quad).ToList();
        Assert.Equal(2, draws.Count);
        Assert.Equal([0f, 5f], draws.Select(d => d.World.Translation.X).Order());
        foreach (var draw in draws)
        {
            var facing = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, draw.World));
            Assert.True(Vector3.Distance(-camera.Transform.Forward, facing) < 1e-3f);
            Assert.Equal(1, Vector3.TransformNormal(Vector3.UnitX, draw.World).Length(), 3);
            // Material colour and tint are multiplied, so the check holds whichever of the two
            // carries the fade.
            Assert.Equal(0.5f, (draw.Material.Color * draw.Tint).A, 1);
        }
    });

    [Fact]
    public void The_same_seed_gives_the_same_spray_and_gravity_and_drag_shape_the_flight() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, Fps);
        ParticleSystem Spray(int seed, float drag)
        {
            var s = new SceneObject("spray").AddComponent<ParticleSystem>();
            (s.Shape, s.ConeAngle, s.StartSpeed, s.Seed, s.Drag) = (EmitShape.Cone, 30, new FloatRange(4, 6), seed, drag);
            s.Gravity = new Vector3(0, -10, 0);
            s.Bursts = [new Burst(0, 20)];
            s.Play();
            return s;
        }
        // Creation order matters, because draws are told apart only by their place in the list.
        var (a, b, c, dragged) = (Spray(7, 0), Spray(7, 0), Spray(8, 0), Spray(7, 2));
        run.Frames(1);
        a.Emit(1);
        b.Emit(1);
        run.Frames(16);
        var draws = Loop.DrawList.Meshes;
        // Systems a and b hold 21 particles each, the burst of 20 and the one emitted later, hence
        // the stride of 21. Take(20) leaves the late one out.
        Vector3[] Spots(int system) => [.. draws.Skip(system * 21).Take(20).Select(d => d.World.Translation)];
        Assert.Equal(Spots(0), Spots(1));
        Assert.NotEqual(Spots(0), Spots(2));
        // Half a second of flight: forward within the cone, and fallen by the steps of gravity, give or take the spread of the cone and of its disc.
        const float fallen = -10 * 136f / 1024;
        // The fall above adds up gravity frame by frame: 1 + 2 + … + 16 = 136 steps of 1/1024 s²,
        // or about 1.33. Sideways, the top speed of 6 times sin 30° over 0.5 s gives 1.5, plus 0.5
        // for the disc.
        const float sideways = 0.5f * 6 * 0.5f + 0.5f + 0.01f;
        foreach (var spot in Spots(0))
        {
            Assert.InRange(spot.Z, 0.5f * 4 * MathF.Cos(MathF.PI / 6) - 0.01f, 0.5f * 6 + 0.01f);
            Assert.InRange(spot.Y, fallen - sideways, fallen + sideways);
        }
        // Skipping 2 × 21 and then the 20 of c lands on the dragged system, which shares seed 7
        // with a, so the two differ only by drag.
        Assert.True(draws.Skip(2 * 21).Skip(20).Take(20).Max(d => d.World.Translation.Z) < Spots(0).Max(p => p.Z) * 0.7f);
    });
}
