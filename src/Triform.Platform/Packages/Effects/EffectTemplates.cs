using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// Builds the effect templates a player sees: muzzle flash, bolt with its trail, missile with its smoke, impact
/// sparks, and the explosion. Every one reuses its clones, so a steady stream of shots and blasts allocates
/// nothing. A level builder makes the ones it needs and keeps them in its scene data.
/// </summary>
public static class EffectTemplates
{
    private static readonly Quaternion FacingUp = Angles.FromEuler(-90f, 0f, 0f);
    private static readonly Quaternion FacingBack = Angles.FromEuler(0f, 180f, 0f);

    public static SceneObject MuzzleFlash(Engine engine)
    {
        var root = NewTemplate(engine, "Muzzle Flash", 0.1f, 0.6f, out var life);
        EffectLooks.MuzzleBurst(Emitter(root, "Flame", Quaternion.Identity, life));
        AddLight(root, new Rgba(1f, 0.8f, 0.45f), 2.5f, 4f, 0.08f);
        return root;
    }

    /// <summary>
    /// A glowing bolt with a trail and the effect settings on its root. With <paramref name="withFlight"/> the
    /// package flies it; otherwise the shooter's own behaviour does.
    /// </summary>
    public static SceneObject Bolt(Engine engine, bool withFlight = false)
    {
        var root = engine.CreateTemplate("Bolt");
        root.ReuseClones = true;
        var settings = root.AddComponent<EffectSettings>();
        settings.MoveSpeed = 40f;
        settings.MoveDistance = 60f;
        settings.ColliderRadius = 0.2f;
        settings.DestroyDelay = 0.3f;
        var head = Glow(root, "Head", PrimitiveShape.Sphere, new Vector3(0.2f), new Rgba(1f, 0.86f, 0.45f));
        settings.HideOnCollision.Add(head);
        EffectLooks.Trail(Emitter(root, "Trail", FacingBack, null), new Rgba(1f, 0.8f, 0.35f));
        if (withFlight) root.AddComponent<EffectFlight>();
        return root;
    }

    /// <summary>A homing missile trailing smoke; with an explosion template it bursts where it lands.</summary>
    public static SceneObject Missile(Engine engine, SceneObject? explosion = null, bool withFlight = false)
    {
        var root = engine.CreateTemplate("Missile");
        root.ReuseClones = true;
        var settings = root.AddComponent<EffectSettings>();
        settings.MoveSpeed = 18f;
        settings.IsHoming = true;
        settings.MoveDistance = 80f;
        settings.ColliderRadius = 0.3f;
        settings.DestroyDelay = 1.5f;
        settings.CollisionEffect = explosion;
        var body = root.AddChild("Body");
        body.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        body.Transform.LocalScale = new Vector3(0.16f, 0.28f, 0.16f);
        var r = body.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Capsule;
        r.Material = new Material("missile", new Rgba(0.72f, 0.74f, 0.78f), ProceduralTextures.Panels, 4f);
        var flame = Glow(root, "Flame", PrimitiveShape.Sphere, new Vector3(0.16f), new Rgba(1f, 0.7f, 0.3f));
        flame.Transform.LocalPosition = new Vector3(0f, 0f, -0.34f);
        settings.HideOnCollision.Add(body);
        settings.HideOnCollision.Add(flame);
        var exhaust = Emitter(root, "Exhaust", FacingBack, null);
        exhaust.Transform.LocalPosition = new Vector3(0f, 0f, -0.34f);
        EffectLooks.Exhaust(exhaust);
        var smoke = Emitter(root, "Smoke", FacingBack, null);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, -0.45f);
        EffectLooks.MissileSmoke(smoke);
        if (withFlight) root.AddComponent<EffectFlight>();
        return root;
    }

    /// <summary>Sparks and chips off a struck surface; its hit material turns it to the surface and tints the chips.</summary>
    public static SceneObject ImpactSparks(Engine engine)
    {
        var root = NewTemplate(engine, "Impact Sparks", 0.15f, 1.5f, out var life);
        var hitMaterial = root.AddComponent<HitMaterial>();
        EffectLooks.Sparks(Emitter(root, "Sparks", Quaternion.Identity, life), 0.6f, 16, 110f);
        var chips = Emitter(root, "Chips", Quaternion.Identity, life);
        EffectLooks.Debris(chips, 0.35f, 8);
        chips.Spread = 120f;
        chips.StartSize = 0.08f;
        chips.StartColor = new Rgba(0.5f, 0.48f, 0.45f);
        hitMaterial.Tinted.Add(chips);
        EffectLooks.Flash(Emitter(root, "Flash", Quaternion.Identity, life), 0.2f, 2);
        AddLight(root, new Rgba(1f, 0.8f, 0.5f), 1.5f, 3f, 0.1f);
        return root;
    }

    /// <summary>A blast: flash, fireball, smoke, debris, sparks and a short light; <paramref name="size"/> scales it.</summary>
    public static SceneObject Explosion(Engine engine, float size = 1f)
    {
        size = MathF.Max(0.05f, size);
        var root = NewTemplate(engine, "Explosion", 0.4f, 3.5f, out var life);
        EffectLooks.Flash(Emitter(root, "Flash", Quaternion.Identity, life), size);
        EffectLooks.Fireball(Emitter(root, "Fireball", Quaternion.Identity, life), size);
        EffectLooks.Smoke(Emitter(root, "Smoke", Quaternion.Identity, life), size);
        EffectLooks.Debris(Emitter(root, "Debris", FacingUp, life), size);
        EffectLooks.Sparks(Emitter(root, "Sparks", Quaternion.Identity, life), size);
        AddLight(root, new Rgba(1f, 0.62f, 0.28f), 5f, 10f * size, 0.4f);
        return root;
    }

    private static SceneObject NewTemplate(Engine engine, string name, float min, float max, out EffectLifetime life)
    {
        var root = engine.CreateTemplate(name);
        root.ReuseClones = true;
        life = root.AddComponent<EffectLifetime>();
        life.MinLifetime = min;
        life.MaxLifetime = max;
        return root;
    }

    private static ParticleEmitter Emitter(SceneObject root, string name, Quaternion facing, EffectLifetime? life)
    {
        var o = root.AddChild(name);
        o.Transform.LocalRotation = facing;
        var e = o.AddComponent<ParticleEmitter>();
        life?.Emitters.Add(e);
        return e;
    }

    private static SceneObject Glow(SceneObject root, string name, PrimitiveShape shape, Vector3 scale, Rgba colour)
    {
        var o = root.AddChild(name);
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.CastsShadow = false;
        r.Material = new Material(name.ToLowerInvariant() + " glow", colour) { Emission = 1f };
        return o;
    }

    private static void AddLight(SceneObject root, Rgba colour, float intensity, float range, float duration)
    {
        var o = root.AddChild("Light");
        var light = o.AddComponent<Light>();
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
        var fade = o.AddComponent<LightFade>();
        fade.Light = light;
        fade.Duration = duration;
    }
}
