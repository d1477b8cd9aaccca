using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// How each kind of particle in the effects looks and moves. Sizes scale with the effect; colours run from a hot
/// start to a transparent end, so nothing pops out of sight.
/// </summary>
public static class EffectLooks
{
    /// <summary>The white-hot first instant of a blast or a shot: a few large, very short blobs.</summary>
    public static void Flash(ParticleEmitter e, float size, int burst = 6)
    {
        e.Burst = burst;
        e.LifetimeMin = 0.07f;
        e.LifetimeMax = 0.13f;
        e.SpeedMin = 0f;
        e.SpeedMax = 0.6f * size;
        e.Gravity = 0f;
        e.StartSize = 3.2f * size;
        e.StartColor = new Rgba(1f, 0.96f, 0.82f);
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 1.25f);
        e.ColorOverLife = new ColorGradient(Rgba.White, new Rgba(1f, 0.75f, 0.35f, 0f));
    }

    /// <summary>The rolling ball of flame: rises a little, swells, goes from yellow through orange to a dark red.</summary>
    public static void Fireball(ParticleEmitter e, float size)
    {
        e.Burst = 28;
        e.LifetimeMin = 0.45f;
        e.LifetimeMax = 0.8f;
        e.SpeedMin = 2f * size;
        e.SpeedMax = 6f * size;
        e.Drag = 3.5f;
        e.Gravity = -0.15f;
        e.StartSize = 1.3f * size;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 0.5f, 1f, 1.7f);
        e.ColorOverLife = new ColorGradient()
            .Add(0f, new Rgba(1f, 0.92f, 0.55f, 1f))
            .Add(0.35f, new Rgba(1f, 0.5f, 0.12f, 0.9f))
            .Add(1f, new Rgba(0.55f, 0.12f, 0.04f, 0f));
    }

    /// <summary>The cloud left behind: fades in dark, billows up and out, thins away.</summary>
    public static void Smoke(ParticleEmitter e, float size)
    {
        e.Burst = 18;
        e.LifetimeMin = 1.6f;
        e.LifetimeMax = 2.6f;
        e.SpeedMin = 0.5f * size;
        e.SpeedMax = 2.2f * size;
        e.Drag = 1.2f;
        e.Gravity = -0.12f;
        e.StartSize = 1.4f * size;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.4f);
        e.ColorOverLife = new ColorGradient()
            .Add(0f, new Rgba(0.22f, 0.2f, 0.19f, 0f))
            .Add(0.15f, new Rgba(0.28f, 0.26f, 0.25f, 0.75f))
            .Add(1f, new Rgba(0.5f, 0.5f, 0.5f, 0f));
    }

    /// <summary>Dark chips thrown up and out that fall back under gravity.</summary>
    public static void Debris(ParticleEmitter e, float size, int burst = 16)
    {
        e.Burst = burst;
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1.4f;
        e.SpeedMin = 6f * size;
        e.SpeedMax = 12f * size;
        e.Spread = 150f;
        e.Gravity = 1.4f;
        e.StartSize = 0.17f * MathF.Sqrt(size);
        e.StartColor = new Rgba(0.16f, 0.13f, 0.11f);
        e.ColorOverLife = new ColorGradient().Add(0f, Rgba.White).Add(0.8f, Rgba.White).Add(1f, new Rgba(1f, 1f, 1f, 0f));
    }

    /// <summary>Fast bright sparks that arc down and burn out.</summary>
    public static void Sparks(ParticleEmitter e, float size, int burst = 20, float spread = 360f)
    {
        e.Burst = burst;
        e.LifetimeMin = 0.3f;
        e.LifetimeMax = 0.6f;
        e.SpeedMin = 8f * size;
        e.SpeedMax = 14f * size;
        e.Spread = spread;
        e.Gravity = 1f;
        e.Drag = 1.5f;
        e.StartSize = 0.09f;
        e.StartColor = Rgba.White;
        e.ColorOverLife = new ColorGradient(new Rgba(1f, 0.9f, 0.5f), new Rgba(1f, 0.35f, 0.08f, 0f));
    }

    /// <summary>The glowing streak behind a bolt: short-lived dots left where the bolt has been.</summary>
    public static void Trail(ParticleEmitter e, Rgba hot)
    {
        e.Burst = 0;
        e.Continuous = true;
        e.Rate = 70f;
        e.MaxParticles = 32;
        e.LifetimeMin = 0.18f;
        e.LifetimeMax = 0.28f;
        e.SpeedMin = 0f;
        e.SpeedMax = 0.3f;
        e.Gravity = 0f;
        e.StartSize = 0.17f;
        e.StartColor = hot;
        e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.2f);
        e.ColorOverLife = new ColorGradient(new Rgba(1f, 1f, 1f, 0.9f), new Rgba(1f, 0.5f, 0.2f, 0f));
    }

    /// <summary>The white plume a missile leaves, widening and greying as it hangs in the air.</summary>
    public static void MissileSmoke(ParticleEmitter e)
    {
        e.Burst = 0;
        e.Continuous = true;
        e.Rate = 45f;
        e.MaxParticles = 80;
        e.LifetimeMin = 0.9f;
        e.LifetimeMax = 1.5f;
        e.SpeedMin = 0.2f;
        e.SpeedMax = 0.8f;
        e.Spread = 25f;
        e.Drag = 1f;
        e.Gravity = -0.1f;
        e.StartSize = 0.35f;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.2f);
        e.ColorOverLife = new ColorGradient(new Rgba(0.92f, 0.92f, 0.9f, 0.6f), new Rgba(0.6f, 0.6f, 0.6f, 0f));
    }

    /// <summary>The flame at a missile's tail.</summary>
    public static void Exhaust(ParticleEmitter e)
    {
        e.Burst = 0;
        e.Continuous = true;
        e.Rate = 60f;
        e.MaxParticles = 16;
        e.LifetimeMin = 0.06f;
        e.LifetimeMax = 0.1f;
        e.SpeedMin = 1f;
        e.SpeedMax = 2f;
        e.Spread = 20f;
        e.Gravity = 0f;
        e.StartSize = 0.3f;
        e.StartColor = Rgba.White;
        e.ColorOverLife = new ColorGradient(new Rgba(1f, 0.95f, 0.6f), new Rgba(1f, 0.45f, 0.1f, 0f));
    }

    /// <summary>The tongue of fire at a muzzle: a handful of blobs thrown forward in a narrow cone.</summary>
    public static void MuzzleBurst(ParticleEmitter e)
    {
        e.Burst = 7;
        e.LifetimeMin = 0.05f;
        e.LifetimeMax = 0.09f;
        e.SpeedMin = 1f;
        e.SpeedMax = 3f;
        e.Spread = 35f;
        e.Gravity = 0f;
        e.StartSize = 0.45f;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.4f);
        e.ColorOverLife = new ColorGradient(new Rgba(1f, 0.96f, 0.72f), new Rgba(1f, 0.6f, 0.2f, 0f));
    }

    /// <summary>A ring of cold light running over a shield from a hit.</summary>
    public static void Ripple(ParticleEmitter e)
    {
        e.Burst = 14;
        e.PlayOnEnable = false;
        e.LifetimeMin = 0.25f;
        e.LifetimeMax = 0.4f;
        e.SpeedMin = 2f;
        e.SpeedMax = 3f;
        e.Spread = 200f;
        e.Gravity = 0f;
        e.Drag = 3f;
        e.StartSize = 0.35f;
        e.StartColor = Rgba.White;
        e.ColorOverLife = new ColorGradient(new Rgba(0.6f, 0.9f, 1f, 0.9f), new Rgba(0.3f, 0.6f, 1f, 0f));
    }
}
