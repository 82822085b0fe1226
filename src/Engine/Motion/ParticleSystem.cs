using System.Numerics;

namespace Engine;

/// <summary>
/// Emits and moves particles, drawn as a mesh each or, without one, as a flat square that faces the camera.
/// A round lasts <see cref="Duration"/> seconds of game time, with bursts at set times and a steady rate;
/// a looping system starts a new round at the end of each. Random choices follow <see cref="Seed"/>.
/// </summary>
public sealed class ParticleSystem : SceneComponent
{
    const float DegreesToRadians = MathF.PI / 180;

    /// <summary>The shortest round, so that a looping system of no duration still moves on.</summary>
    const float ShortestRound = 1e-3f;

    Particle[] particles = [];
    ParticleRandom random;
    int count;
    float time;
    float rateDebt;
    int nextBurst;
    bool emitting;
    bool playing;
    bool seeded;

    public float Duration = 1;
    public bool Looping;
    public int MaxParticles = 100;

    public FloatRange StartLifetime = 1;
    public FloatRange StartSpeed = 5;
    public FloatRange StartSize = 1;

    /// <summary>Degrees a second that each particle turns: about the view for a flat one, about a random axis for a mesh.</summary>
    public FloatRange StartSpin = 0;

    public ColorRange StartColor = Color.White;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime;

    public Burst[] Bursts = [];

    public EmitShape Shape = EmitShape.Point;
    public float Radius = 0.5f;
    public float ConeAngle = 25;
    public Vector3 BoxSize = Vector3.One;

    /// <summary>Acceleration in units a second squared, in world space.</summary>
    public Vector3 Gravity;

    /// <summary>The fraction of its speed a particle loses each second.</summary>
    public float Drag;

    /// <summary>A factor on the size over the particle's life (0 to 1).</summary>
    public Curve? SizeOverLifetime;

    /// <summary>A factor on the colour over the particle's life (0 to 1).</summary>
    public Gradient? ColorOverLifetime;

    /// <summary>Particles stay where they were born when the system moves; otherwise they move with it.</summary>
    public bool WorldSpace = true;

    public Mesh? Mesh;
    public Material? Material;
    public int Seed = 1;

    /// <summary>Emitting, or a finished round's particles still alive.</summary>
    public bool IsPlaying => playing;

    public int ParticleCount => count;

    public void Play()
    {
        if (emitting)
            return;
        Reserve();
        if (!seeded)
        {
            random = new ParticleRandom(Seed);
            seeded = true;
        }
        emitting = playing = true;
        time = rateDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; the particles alive live out their lives, unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            count = 0;
        playing = count > 0;
    }

    public void Emit(int n)
    {
        Reserve();
        for (int i = 0; i < n && count < particles.Length; i++)
            particles[count++] = Spawn();
    }

    /// <summary>Room is made on enabling, so that the first emission in play does not allocate.</summary>
    protected internal override void OnEnable()
    {
        Reserve();
        Particles.Add(this);
    }

    void Reserve()
    {
        if (particles.Length != MaxParticles)
            Array.Resize(ref particles, MaxParticles);
    }

    protected internal override void OnDisable()
    {
        Particles.Remove(this);
        Stop(clear: true);
    }

    internal void Advance(float delta)
    {
        Simulate(delta);
        if (emitting)
            EmitFor(delta);
        if (!emitting && count == 0)
            playing = false;
    }

    void EmitFor(float delta)
    {
        time += delta;
        EmitDue();
        rateDebt += RateOverTime * delta;
        int due = (int)rateDebt;
        rateDebt -= due;
        Emit(due);
        float round = MathF.Max(Duration, ShortestRound);
        while (time >= round && emitting)
        {
            if (!Looping)
            {
                emitting = false;
                break;
            }
            time -= round;
            nextBurst = 0;
            EmitDue();
        }
    }

    void EmitDue()
    {
        for (; nextBurst < Bursts.Length && Bursts[nextBurst].Time <= time; nextBurst++)
            Emit(Bursts[nextBurst].Count);
    }

    Particle Spawn()
    {
        var (position, direction) = Birthplace();
        if (WorldSpace)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random.Next()),
            SpinAxis = random.OnSphere(),
            Spin = random.Next() * 360,
            SpinSpeed = StartSpin.Pick(random.Next()),
            Size = StartSize.Pick(random.Next()),
            Color = StartColor.Pick(random.Next()),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random.Next())),
        };
    }

    (Vector3 Position, Vector3 Direction) Birthplace()
    {
        switch (Shape)
        {
            case EmitShape.Sphere:
                var inside = random.InBall();
                var outward = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : Vector3.UnitZ;
                return (inside * Radius, outward);
            case EmitShape.Cone:
                float angle = random.Next() * 2 * MathF.PI;
                float reach = MathF.Sqrt(random.Next());
                var across = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * reach;
                float spread = MathF.Tan(ConeAngle * DegreesToRadians);
                return (across * Radius, Vector3.Normalize(Vector3.UnitZ + across * spread));
            case EmitShape.Box:
                var corner = new Vector3(random.Next(), random.Next(), random.Next()) - new Vector3(0.5f);
                return (corner * BoxSize, Vector3.UnitZ);
            default:
                return (Vector3.Zero, random.OnSphere());
        }
    }

    void Simulate(float delta)
    {
        var gravity = WorldSpace ? Gravity : Vector3.TransformNormal(Gravity, Transform.WorldToLocal);
        float keep = MathF.Exp(-Drag * delta);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * delta) * keep;
            p.Position += p.Velocity * delta;
            p.Spin += p.SpinSpeed * delta;
        }
    }

    internal void Collect(DrawList list, Quaternion facing)
    {
        var material = Material ?? Particles.DefaultMaterial;
        var mesh = Mesh ?? ParticleMeshes.Quad;
        var system = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1);
            var color = ColorOverLifetime == null ? p.Color : p.Color * ColorOverLifetime.Evaluate(life);
            var turn = Mesh == null
                ? facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.Spin * DegreesToRadians)
                : Quaternion.CreateFromAxisAngle(p.SpinAxis, p.Spin * DegreesToRadians);
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(p.Position) * system;
            list.Meshes.Add(new MeshDraw(mesh, 0, material, world, color));
        }
    }
}
