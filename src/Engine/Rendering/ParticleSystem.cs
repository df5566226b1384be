using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Round particles in world space, from a burst at <see cref="Play"/> and/or a steady rate while
/// playing. Simulated in game time; drawn by the renderer, in screen space when the object sits
/// under a UI canvas. Random values come from a per-system seed, so runs repeat exactly.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    Particle[] _particles = new Particle[64];
    int _count;
    float _elapsed;
    float _emitDebt;
    Random _random = new(1);

    public bool PlayOnAwake { get; set; }
    public bool Loop { get; set; }
    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;
    public int Burst { get; set; } = 20;
    /// <summary>Particles per second while playing, besides the burst.</summary>
    public float RatePerSecond { get; set; }
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSizeFactor { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Acceleration in world units per second², usually downward.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.8f, 0);
    /// <summary>Particles start within this radius of the object and fly outward within the cone around <see cref="Direction"/>.</summary>
    public float ShapeRadius { get; set; } = 0.1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees; 180 emits in every direction.</summary>
    public float ConeAngle { get; set; } = 180f;
    public int Seed { get; set; } = 1;

    public bool IsPlaying { get; private set; }
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Playing, or particles still in flight.</summary>
    public bool IsEmitting => IsPlaying || _count > 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        EngineKernel.Current.Rendering.AddParticles(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EngineKernel.Current.Rendering.RemoveParticles(this);
        IsPlaying = false;
        _count = 0;
    }

    /// <summary>A clone starts still, with its own particles; play on awake sets it going when it joins a scene.</summary>
    protected internal override void OnCloned()
    {
        _particles = new Particle[_particles.Length];
        _count = 0;
        IsPlaying = false;
        _random = new Random(Seed);
    }

    /// <summary>Starts a new cycle: the burst now, then the rate for <see cref="Duration"/> seconds (repeating when looping).</summary>
    public void Play()
    {
        _random = new Random(Seed);
        IsPlaying = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles in flight live out their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = StartSize * (1f + (EndSizeFactor - 1f) * t);
        }
        if (!IsPlaying) return;
        _elapsed += dt;
        _emitDebt += RatePerSecond * dt;
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
        if (_elapsed < Duration) return;
        if (Loop) { _elapsed -= Duration; Emit(Burst); }
        else IsPlaying = false;
    }

    void Emit(int n)
    {
        if (n <= 0) return;
        var origin = Transform.Position;
        var axis = Vector3.Normalize(Direction == Vector3.Zero ? Vector3.UnitY : Direction);
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        for (int k = 0; k < n; k++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
            var dir = RandomDirection(axis, cosMax);
            _particles[_count++] = new Particle
            {
                Position = origin + dir * ShapeRadius * (float)_random.NextDouble(),
                Velocity = dir * StartSpeed * (0.6f + 0.4f * (float)_random.NextDouble()),
                Lifetime = StartLifetime * (0.7f + 0.3f * (float)_random.NextDouble()),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    Vector3 RandomDirection(Vector3 axis, float cosMax)
    {
        for (int tries = 0; tries < 16; tries++)
        {
            var v = new Vector3((float)_random.NextDouble() * 2 - 1, (float)_random.NextDouble() * 2 - 1, (float)_random.NextDouble() * 2 - 1);
            float len = v.Length();
            if (len < 1e-3f || len > 1f) continue;
            v /= len;
            if (Vector3.Dot(v, axis) >= cosMax) return v;
        }
        return axis;
    }
}
