/*
 * Makes particle systems in code and hands them to the caller already configured. Each public
 * method starts from System, which puts a new child object under the given parent, and then sets
 * the timing, emission, motion and look on the component it gets back. Exhaust is the looping one
 * with a steady rate; the others emit in bursts timed from the start of their run. Nothing here
 * tells a system to play, and no state is kept between calls.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The particle effects: exhaust smoke, crash sparks, the touch ring, sparkles, confetti and emotions.</summary>
static class Effects
{
    /// <summary>
    /// At 14 puffs a second, each living 0.5 to 0.8 seconds, about 7 to 11 are in the air at once.
    /// Raising the rate or the lifetime raises that number for every car that smokes.
    /// </summary>
    public static ParticleSystem Exhaust(Transform parent, Vector3 position)
    {
        var smoke = System(parent, "Smoke", position);
        smoke.Looping = true;
        smoke.Duration = 1;
        smoke.RateOverTime = 14;
        smoke.StartLifetime = new FloatRange(0.5f, 0.8f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.2f);
        smoke.StartSize = new FloatRange(0.35f, 0.55f);
        smoke.Shape = EmitShape.Cone;
        smoke.ConeAngle = 18;
        // Gravity points up here so that the smoke rises, while the drag slows its first push.
        smoke.Gravity = new Vector3(0, 0.8f, 0);
        smoke.Drag = 1.5f;
        smoke.SizeOverLifetime = Curve.Linear((0, 0.6f), (1, 1.6f));
        smoke.ColorOverLifetime = new Gradient((0, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0)));
        smoke.Mesh = Assets.Load<Mesh>("Meshes/Effects/Smoke");
        smoke.Material = Models.Material("Materials/Smoke");
        // The half turn aims the cone along the parent's negative z, which is backwards for a car,
        // whose heading at yaw 0 is positive z.
        smoke.Transform.LocalRotation = Angles.FromEuler(0, 180, 0);
        return smoke;
    }

    /// <summary>
    /// One burst of 14 at time 0, so the last spark is gone after 0.45 seconds, a little past the
    /// duration. In that time gravity pulls a spark down by about 1.4 units (half of 14 times 0.45
    /// squared).
    /// </summary>
    public static ParticleSystem Sparks(Transform parent, Vector3 position)
    {
        var sparks = System(parent, "Sparks", position);
        sparks.Duration = 0.4f;
        sparks.Bursts = [new Burst(0, 14)];
        sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
        sparks.StartSpeed = new FloatRange(4, 8);
        sparks.StartSize = new FloatRange(0.12f, 0.22f);
        sparks.Shape = EmitShape.Sphere;
        sparks.Radius = 0.3f;
        sparks.Gravity = new Vector3(0, -14, 0);
        sparks.ColorOverLifetime = new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)));
        sparks.Mesh = Assets.Load<Mesh>("Meshes/Effects/Spark");
        sparks.Material = Models.Material("Materials/Spark");
        return sparks;
    }

    /// <summary>
    /// Emits from a flat box, 3 wide and 6 long, and lets upward gravity lift the sparkles. It uses
    /// the same mesh as Sparks, so a change to that mesh shows in both.
    /// </summary>
    public static ParticleSystem VipSparkle(Transform parent, Vector3 position)
    {
        var sparkle = System(parent, "VipSparkle", position);
        sparkle.Duration = 0.8f;
        sparkle.Bursts = [new Burst(0, 24)];
        sparkle.StartLifetime = new FloatRange(0.5f, 0.9f);
        sparkle.StartSpeed = new FloatRange(2, 5);
        sparkle.StartSize = new FloatRange(0.15f, 0.3f);
        sparkle.Shape = EmitShape.Box;
        sparkle.BoxSize = new Vector3(3, 0.2f, 6);
        sparkle.Gravity = new Vector3(0, 3, 0);
        sparkle.ColorOverLifetime = new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)));
        sparkle.Mesh = Assets.Load<Mesh>("Meshes/Effects/Spark");
        sparkle.Material = Models.Material("Materials/Gold");
        return sparkle;
    }

    /// <summary>
    /// A single particle that lives exactly as long as the system runs, 1.2 seconds, and drifts
    /// about 0.7 units upward in that time.
    /// </summary>
    public static ParticleSystem Emotion(Transform parent, Vector3 position)
    {
        var emotion = System(parent, "Emotion", position);
        emotion.Duration = 1.2f;
        emotion.Bursts = [new Burst(0, 1)];
        emotion.StartLifetime = 1.2f;
        emotion.StartSpeed = 0.6f;
        emotion.StartSize = 0.55f;
        emotion.Shape = EmitShape.Point;
        emotion.Transform.LocalRotation = Angles.FromEuler(-90, 0, 0);
        // Keys are fractions of the lifetime: the icon swells past full size by 0.18 seconds and
        // settles at 0.36.
        emotion.SizeOverLifetime = Curve.Smooth((0, 0.2f), (0.15f, 1.1f), (0.3f, 1), (1, 0.9f));
        emotion.ColorOverLifetime = new Gradient((0, Color.White), (0.75f, Color.White), (1, Color.White.WithAlpha(0)));
        emotion.Mesh = Assets.Load<Mesh>("Meshes/Effects/Emote");
        emotion.Material = Models.Material("Materials/EmoteHeart");
        return emotion;
    }

    /// <summary>Confetti over the lots when a level is won.</summary>
    public static ParticleSystem Confetti(Transform parent, Vector3 position)
    {
        var confetti = System(parent, "Confetti", position);
        confetti.Duration = 2;
        // The cap has to hold both bursts together: the first pieces live at least 1.6 seconds, so
        // at 0.3 seconds all 90 + 60 = 150 are alive. Larger bursts need a larger cap.
        confetti.MaxParticles = 160;
        confetti.Bursts = [new Burst(0, 90), new Burst(0.3f, 60)];
        confetti.StartLifetime = new FloatRange(1.6f, 2.4f);
        confetti.StartSpeed = new FloatRange(9, 16);
        confetti.StartSize = new FloatRange(2, 3.2f);
        confetti.StartSpin = new FloatRange(-360, 360);
        confetti.Shape = EmitShape.Cone;
        confetti.ConeAngle = 35;
        confetti.Gravity = new Vector3(0, -9, 0);
        confetti.Drag = 1.2f;
        confetti.StartColor = new ColorRange(Color.FromHex("FFDD22"), Color.FromHex("2FA8FF"));
        confetti.Mesh = Assets.Load<Mesh>("Meshes/Effects/Confetti");
        confetti.Material = Models.Material("Materials/Confetti");
        confetti.Transform.LocalRotation = Angles.FromEuler(-90, 0, 0);
        return confetti;
    }

    /// <summary>
    /// The layer keeps effects out of the rays for taps on cars and for the ground fit. The
    /// position is local to the parent, so an effect follows whatever it hangs from.
    /// </summary>
    static ParticleSystem System(Transform parent, string name, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Layer = Layers.IgnoreRaycast;
        o.Transform.LocalPosition = position;
        return o.AddComponent<ParticleSystem>();
    }
}
