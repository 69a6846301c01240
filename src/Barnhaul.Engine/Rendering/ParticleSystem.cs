using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>The looks of particle systems the game uses.</summary>
public enum ParticleKind { Snow, Sparkles, Dust }

/// <summary>
/// A capped set of particles simulated on the CPU in world space; a window host draws them as
/// camera-facing quads. They are simulated only where a renderer draws them: headless, a snow
/// shower of a few hundred flakes would cost more than the rest of a frame's behaviours.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>One live particle: where it is, how it moves, and how long it has had of its life.</summary>
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age, Life, Size;
    }

    Particle[] particles = new Particle[256];
    float emitDebt;
    uint rng = 0x9E3779B9;

    public ParticleKind Kind { get; set; } = ParticleKind.Sparkles;
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            // the living ones that still fit carry over, so a smaller cap never leaves a count past the end
            var next = new Particle[Math.Clamp(value, 1, 4096)];
            AliveCount = Math.Min(AliveCount, next.Length);
            Array.Copy(particles, next, AliveCount);
            particles = next;
        }
    }

    /// <summary>Particles emitted per second while playing.</summary>
    public float Rate { get; set; } = 40f;
    public float Lifetime { get; set; } = 2f;
    public float Speed { get; set; } = 2f;
    public float Size { get; set; } = 0.15f;

    /// <summary>Half extents of the box particles start in, around the object.</summary>
    public Vector3 EmitBox { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Color Color { get; set; } = Color.White;
    public bool PlayOnAwake { get; set; } = true;
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of emission when not looping.</summary>
    public float Duration { get; set; } = 1f;

    public bool IsPlaying { get; private set; }
    public int AliveCount { get; private set; }
    float playTime;

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => AliveCount = 0;

    public override void OnEnable()
    {
        Runtime.Current.Rendering.Particles.Add(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable() => Runtime.Current.Rendering.Particles.Remove(this);

    public override void Update()
    {
        if (Runtime.Current.Renderer == null) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--AliveCount];
                i--;
                continue;
            }
            if (Kind == ParticleKind.Snow) p.Velocity.X = MathF.Sin((p.Age + i) * 1.7f) * 0.6f;
            else if (Kind == ParticleKind.Dust) p.Velocity *= 1f - 1.5f * dt;
            p.Position += p.Velocity * dt;
        }
        if (!IsPlaying) return;
        playTime += dt;
        if (!Loop && playTime > Duration)
        {
            IsPlaying = false;
            return;
        }
        emitDebt += Rate * dt;
        var origin = Transform.Position;
        while (emitDebt >= 1f && AliveCount < particles.Length)
        {
            emitDebt -= 1f;
            ref var p = ref particles[AliveCount++];
            p.Position = origin + new Vector3(Rand() * EmitBox.X, Rand() * EmitBox.Y, Rand() * EmitBox.Z);
            p.Velocity = Kind switch
            {
                ParticleKind.Snow => new Vector3(0, -Speed, 0),
                ParticleKind.Dust => new Vector3(Rand(), 0.5f + Rand() * 0.5f, Rand()) * Speed,
                _ => new Vector3(Rand(), 1f + Rand() * 0.5f, Rand()) * Speed,
            };
            p.Age = 0f;
            p.Life = Lifetime * (0.7f + 0.3f * (Rand() + 1f) * 0.5f);
            p.Size = Size;
        }
        if (emitDebt > 1f) emitDebt = 1f;
    }

    float Rand()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        particles = new Particle[particles.Length];
        AliveCount = 0;
    }
}
