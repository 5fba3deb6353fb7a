using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// A simple effect (sparks, fire, smoke, exhaust flames): particles leave the object along its +Z
/// within a cone, fall with gravity, fade from the start to the end colour and size, and die at
/// the end of their lifetime. The pool has a fixed size, allocated once; when it is full no new
/// particles appear. Simulated in LateUpdate (headless runs too), drawn in one batch.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public const int DefaultMaxParticles = 128;
    private const float Gravity = -9.81f;
    /// <summary>Particles draw from their own stream, so effects never shift the game's random numbers.</summary>
    private const int RandomSalt = 0x5041;

    private static Random _random = null!;

    // Kept by a pooled copy from one use to the next; Awake sizes it again only when it must.
    [KeepWhenReused] private Particle[] _pool = [];
    private float _emitDebt;

    static ParticleEmitter()
    {
        ResetRandom();
        GameHost.RunStarting += ResetRandom;
    }

    /// <summary>Pool size; read when the emitter wakes.</summary>
    public int MaxParticles { get; set; } = DefaultMaxParticles;

    /// <summary>New particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around +Z that particles leave in; 180 is every way.</summary>
    public float Spread { get; set; } = 15f;

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiplies the world's gravity: 0 floats, 1 falls, negative rises (smoke).</summary>
    public float GravityScale { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether new particles appear at <see cref="Rate"/>; live ones go on either way.</summary>
    public bool Emitting { get; set; }

    public int ParticleCount { get; private set; }

    public int Capacity => _pool.Length;

    internal ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, ParticleCount);

    /// <summary>Starts emitting and fires the burst.</summary>
    public void Play()
    {
        Emitting = true;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => Emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits up to count particles now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var n = Math.Min(count, _pool.Length - ParticleCount);
        for (var i = 0; i < n; i++) Spawn();
    }

    /// <summary>Colour of a particle of this age.</summary>
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, LifeFraction(age));

    public float SizeAt(float age) => StartSize + (EndSize - StartSize) * LifeFraction(age);

    /// <summary>Where a particle is drawn, in world space.</summary>
    internal Vector3 WorldPosition(in Particle p) =>
        Space == ParticleSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;

    protected internal override void Awake()
    {
        var size = Math.Max(0, MaxParticles);
        if (_pool.Length != size) _pool = new Particle[size];
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderRegistry.Emitters.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Emitters.Remove(this);

    protected internal override void LateUpdate() => Simulate(Time.DeltaTime);

    /// <summary>Ages and moves the live particles, then emits what this much time is due.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!Emitting || Rate <= 0f) { _emitDebt = 0f; return; }
        _emitDebt += Rate * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, Gravity * GravityScale * dt, 0f);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                // Swap the last live particle into the gap and look at this slot again.
                p = _pool[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    private void Spawn()
    {
        var direction = RandomDirectionInCone();
        ref var p = ref _pool[ParticleCount++];
        if (Space == ParticleSpace.Local)
        {
            p.Position = Vector3.Zero;
            p.Velocity = direction * StartSpeed;
        }
        else
        {
            p.Position = Transform.Position;
            p.Velocity = Transform.TransformDirection(direction) * StartSpeed;
        }
        p.Age = 0f;
    }

    /// <summary>A unit vector within <see cref="Spread"/> degrees of +Z, uniform over the cap.</summary>
    private Vector3 RandomDirectionInCone()
    {
        var cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Mathf.Deg2Rad);
        var cos = 1f - (float)_random.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var angle = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(angle), sin * MathF.Sin(angle), cos);
    }

    private float LifeFraction(float age) => Lifetime > 0f ? Mathf.Clamp01(age / Lifetime) : 1f;

    private static void ResetRandom() => _random = GameRandom.Derive(RandomSalt);
}
