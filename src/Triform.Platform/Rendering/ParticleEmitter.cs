using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Maths;

namespace Triform.Platform.Rendering;

/// <summary>
/// Throws out particles from its object along its forward direction, in a cone of <see cref="Spread"/> degrees:
/// a burst when it starts playing, and a steady stream while <see cref="Continuous"/>. The render world moves
/// them every frame in game time; size and colour follow the curves over each particle's life.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderSlot
{
    [NotCloned] private int renderSlot;
    [NotCloned] private Particle[]? particles;
    [NotCloned] private int count;
    [NotCloned] private float streamDebt;
    [NotCloned] private float playedFor;

    int IRenderSlot.RenderSlot { get => renderSlot; set => renderSlot = value; }

    /// <summary>Particles thrown out at once when playing starts.</summary>
    public int Burst = 20;

    /// <summary>Keeps emitting <see cref="Rate"/> particles a second while playing (smoke, exhaust).</summary>
    public bool Continuous;

    public float Rate = 10f;

    /// <summary>Seconds a continuous emitter plays before it stops by itself; 0 means until stopped.</summary>
    public float Duration;

    public bool PlayOnEnable = true;

    public int MaxParticles = 200;

    public float LifetimeMin = 0.6f;
    public float LifetimeMax = 1.2f;
    public float SpeedMin = 2f;
    public float SpeedMax = 5f;

    /// <summary>Full cone angle around the forward direction, degrees: 0 is a jet, 360 all around.</summary>
    public float Spread = 360f;

    /// <summary>Multiplies the pull of 9.81 m/s² downwards; negative values rise (smoke).</summary>
    public float Gravity = 1f;

    /// <summary>Velocity lost per second, as a fraction.</summary>
    public float Drag;

    public float StartSize = 0.3f;

    public Rgba StartColor = Rgba.White;

    /// <summary>Size factor over life 0..1; an empty curve keeps the start size.</summary>
    public Curve SizeOverLife = new();

    /// <summary>Colour factor over life 0..1, multiplied with the start colour; empty keeps it.</summary>
    public ColorGradient ColorOverLife = new();

    /// <summary>Destroys the object once it has stopped and its last particle has died (one-shot effects).</summary>
    public bool DestroyWhenDone;

    public bool IsPlaying { get; private set; }

    public int Count => count;

    /// <summary>The live particles; read them, do not keep the span past the frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles == null ? ReadOnlySpan<Particle>.Empty : particles.AsSpan(0, count);

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0f;
        streamDebt = 0f;
        Emit(Burst);
        if (!Continuous) IsPlaying = false;
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    /// <summary>Adds up to <paramref name="n"/> particles now; beyond <see cref="MaxParticles"/> the rest are dropped.</summary>
    public void Emit(int n)
    {
        if (n <= 0 || IsDestroyed || Object == null) return;
        int cap = Math.Max(1, MaxParticles);
        if (particles == null || particles.Length != cap)
        {
            var grown = new Particle[cap];
            if (particles != null) Array.Copy(particles, grown, Math.Min(count, cap));
            particles = grown;
            count = Math.Min(count, cap);
        }
        var rng = Engine.Render.EffectsRandom;
        Vector3 origin = Transform.Position;
        Quaternion rot = Transform.Rotation;
        for (int i = 0; i < n && count < cap; i++)
        {
            ref var p = ref particles[count++];
            p.Position = origin;
            p.Velocity = Vector3.Transform(ConeDirection(rng), rot) * rng.Range(SpeedMin, SpeedMax);
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, NextLifetime(rng));
            p.StartSize = StartSize;
            p.Size = StartSize * SizeFactor(0f);
            p.Color = StartColor * ColorOverLife.Evaluate(0f);
        }
    }

    /// <summary>A lifetime from the range; an end that is not a finite number gives way to the other, or to 1 s.</summary>
    private float NextLifetime(Maths.EngineRandom rng)
    {
        float lo = LifetimeMin, hi = LifetimeMax;
        if (float.IsFinite(lo) && float.IsFinite(hi)) return rng.Range(lo, hi);
        Log.Once(Logging.LogLevel.Warning, "particles:lifetime:" + Name,
            $"particle emitter on '{Name}' has a lifetime of {lo}..{hi}; the finite end (or 1 s) is used");
        if (float.IsFinite(lo)) return lo;
        return float.IsFinite(hi) ? hi : 1f;
    }

    // The particle buffer is kept for a clone that comes back: its count starts at 0, as a new emitter's does.
    internal override void ResetForReuse() { }

    internal override void MakeReady()
    {
        int cap = Math.Max(1, MaxParticles);
        if (particles == null || particles.Length != cap) particles = new Particle[cap];
    }

    protected override void OnEnabled()
    {
        Engine.Render.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Engine.Render.Remove(this);
        IsPlaying = false;
        count = 0;
    }

    /// <summary>One step of the simulation; the render world calls it each frame with the game frame time.</summary>
    internal void Simulate(float dt)
    {
        if (IsPlaying && Continuous)
        {
            playedFor += dt;
            streamDebt += Rate * dt;
            int due = (int)streamDebt;
            if (due > 0)
            {
                streamDebt -= due;
                Emit(due);
            }
            if (Duration > 0f && playedFor >= Duration) IsPlaying = false;
        }
        if (particles != null) Move(particles, dt);
        if (DestroyWhenDone && !IsAlive) Engine.Destroy(Object);
    }

    private void Move(Particle[] particles, float dt)
    {
        float fall = 9.81f * Gravity * dt;
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        // Looked up once a step, not once a particle: this loop runs for every live particle of the scene.
        bool sized = SizeOverLife.Length > 0;
        var sizes = SizeOverLife;
        var colours = ColorOverLife;
        var start = StartColor;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity.Y -= fall;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            p.Size = sized ? p.StartSize * sizes.Evaluate(life) : p.StartSize;
            p.Color = start * colours.Evaluate(life);
            i++;
        }
    }

    private float SizeFactor(float life) => SizeOverLife.Length == 0 ? 1f : SizeOverLife.Evaluate(life);

    /// <summary>A unit direction around +Z within half the spread angle, even over the cap's area.</summary>
    private Vector3 ConeDirection(EngineRandom rng)
    {
        float half = Mathx.Clamp(Spread, 0f, 360f) * 0.5f * Angles.Deg2Rad;
        float cosMin = MathF.Cos(MathF.Min(half, MathF.PI));
        float z = rng.Range(cosMin, 1f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float a = rng.Range(0f, MathF.PI * 2f);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
