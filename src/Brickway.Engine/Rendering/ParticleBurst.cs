using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

/// <summary>
/// A burst of small pieces thrown from the object's position (confetti, coins), simulated in Update in game
/// time and drawn in the render phase. Its random numbers are its own, so bursts never shift the game's sequence.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private readonly List<Particle> particles = [];
    private Random random = new(NextSeed());
    private RenderScene? scene;

    public ParticleShape Shape { get; set; } = ParticleShape.Confetti;
    public int Count { get; set; } = 60;
    public Color[] Colors { get; set; } = [Color.White];
    public float MinSpeed { get; set; } = 4f;
    public float MaxSpeed { get; set; } = 8f;

    /// <summary>Half-angle in degrees of the cone around <see cref="EmitDirection"/> (180 = every way).</summary>
    public float Spread { get; set; } = 35f;
    public Vector3 EmitDirection { get; set; } = Vector3.UnitY;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Fraction of velocity lost per second to air (confetti flutters down slowly).</summary>
    public float Drag { get; set; } = 1.5f;
    public float Lifetime { get; set; } = 2f;
    public float Size { get; set; } = 0.15f;
    public bool PlayOnEnable { get; set; }

    public IReadOnlyList<Particle> Particles => particles;
    public bool IsAlive => particles.Count > 0;

    /// <summary>Reseeds the burst's own random numbers (tests, replays).</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>Throws <see cref="Count"/> new pieces (added to any still flying).</summary>
    public void Play() => Emit(Count);

    public void Emit(int count)
    {
        var origin = Transform.Position;
        var dir = Vectors.Normalized(EmitDirection);
        if (dir == Vector3.Zero) dir = Vector3.UnitY;
        for (int i = 0; i < count; i++)
        {
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * (float)random.NextDouble();
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = RandomInCone(dir, Spread) * speed,
                Rotation = Quaternion.CreateFromYawPitchRoll(Angle(), Angle(), Angle()),
                Spin = new Vector3(Signed() * 8f, Signed() * 8f, Signed() * 8f),
                Color = Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)],
                Size = Size * (0.75f + 0.5f * (float)random.NextDouble()),
                Lifetime = Lifetime * (0.8f + 0.4f * (float)random.NextDouble()),
            });
        }
    }

    public void Clear() => particles.Clear();

    /// <summary>Advances every piece by dt seconds and drops the expired ones; Update calls it with the frame's delta.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { particles.RemoveAt(i); continue; }
            p.Velocity = p.Velocity * keep - new Vector3(0, Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            var spin = p.Spin * dt;
            p.Rotation = Quaternion.Normalize(p.Rotation * Quaternion.CreateFromYawPitchRoll(spin.Y, spin.X, spin.Z));
            particles[i] = p;
        }
    }

    /// <summary>Sets shape, colours and motion for a festive confetti shower.</summary>
    public ParticleBurst UseConfetti()
    {
        Shape = ParticleShape.Confetti;
        Colors = [Color.FromHex("#FF5E7E"), Color.FromHex("#FFC93C"), Color.FromHex("#4FC3F7"), Color.FromHex("#7CDB8A"), Color.FromHex("#B388FF")];
        Count = 80; MinSpeed = 6f; MaxSpeed = 11f; Spread = 30f; Gravity = 6f; Drag = 1.6f; Lifetime = 2.5f; Size = 0.18f;
        return this;
    }

    /// <summary>Sets shape, colour and motion for a spray of gold coins.</summary>
    public ParticleBurst UseCoins()
    {
        Shape = ParticleShape.Coin;
        Colors = [Color.FromHex("#FFD23F"), Color.FromHex("#FFB627")];
        Count = 16; MinSpeed = 4f; MaxSpeed = 7f; Spread = 40f; Gravity = 14f; Drag = 0.3f; Lifetime = 1.1f; Size = 0.35f;
        return this;
    }

    protected internal override void OnEnable()
    {
        scene ??= RenderScene.Of(World);
        scene.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => scene?.Remove(this);

    protected internal override void Update() => Simulate(Time.DeltaTime);

    private float Angle() => (float)random.NextDouble() * MathF.Tau;
    private float Signed() => (float)random.NextDouble() * 2f - 1f;

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(Mathx.Clamp(halfAngleDegrees, 0f, 180f) * Mathx.Deg2Rad);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = Angle();
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    // Each world numbers its own bursts, so a scene throws the same pieces in every run, whatever else the process runs.
    private static int NextSeed() => World.CurrentOrNull is { } world ? ++world.Services.GetOrAdd<BurstSeeds>().Last : 0;

    private sealed class BurstSeeds
    {
        public int Last;
    }
}
