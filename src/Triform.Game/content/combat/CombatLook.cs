using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>Pieces the combat templates share: self-lit shapes and emitters pointed one way.</summary>
internal static class CombatLook
{
    /// <summary>Turns an emitter's forward (the way it throws) straight up.</summary>
    public static readonly Quaternion Up = Angles.FromEuler(-90f, 0f, 0f);

    /// <summary>Turns an emitter's forward backwards, for what trails behind a moving thing.</summary>
    public static readonly Quaternion Back = Angles.FromEuler(0f, 180f, 0f);

    /// <summary>A shape that lights itself and throws no shadow: a bolt's core, a blast's shell.</summary>
    public static MeshRenderer Glow(SceneObject parent, string name, PrimitiveShape shape, Vector3 scale, Rgba colour, float emission = 1f)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.CastsShadow = false;
        r.Material = new Material(name.ToLowerInvariant(), colour) { Emission = emission };
        return r;
    }

    public static ParticleEmitter Emitter(SceneObject parent, string name, Quaternion facing, Vector3 at = default)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalRotation = facing;
        o.Transform.LocalPosition = at;
        return o.AddComponent<ParticleEmitter>();
    }

    /// <summary>Flames that keep licking up for <paramref name="seconds"/>: a burning wreck, the stem of a blast.</summary>
    public static void Flames(ParticleEmitter e, float size, float seconds, float rate)
    {
        e.Burst = 0;
        e.Continuous = true;
        e.Duration = seconds;
        e.Rate = rate;
        e.MaxParticles = 120;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.9f;
        e.SpeedMin = 1.2f * size;
        e.SpeedMax = 2.4f * size;
        e.Spread = 35f;
        e.Gravity = -0.2f;
        e.Drag = 1f;
        e.StartSize = 0.9f * size;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.3f);
        e.ColorOverLife = new ColorGradient()
            .Add(0f, new Rgba(1f, 0.9f, 0.5f, 0.9f))
            .Add(0.5f, new Rgba(1f, 0.45f, 0.1f, 0.8f))
            .Add(1f, new Rgba(0.4f, 0.1f, 0.05f, 0f));
    }

    /// <summary>A dark column of smoke rising for <paramref name="seconds"/> and spreading as it climbs.</summary>
    public static void SmokeColumn(ParticleEmitter e, float size, float seconds, float rate)
    {
        e.Burst = 0;
        e.Continuous = true;
        e.Duration = seconds;
        e.Rate = rate;
        e.MaxParticles = 160;
        e.LifetimeMin = 2.2f;
        e.LifetimeMax = 3.4f;
        e.SpeedMin = 1.5f * size;
        e.SpeedMax = 2.6f * size;
        e.Spread = 25f;
        e.Gravity = -0.05f;
        e.Drag = 0.4f;
        e.StartSize = 1.1f * size;
        e.StartColor = Rgba.White;
        e.SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 2.8f);
        e.ColorOverLife = new ColorGradient()
            .Add(0f, new Rgba(0.12f, 0.11f, 0.1f, 0f))
            .Add(0.12f, new Rgba(0.16f, 0.15f, 0.14f, 0.8f))
            .Add(1f, new Rgba(0.45f, 0.44f, 0.43f, 0f));
    }
}
