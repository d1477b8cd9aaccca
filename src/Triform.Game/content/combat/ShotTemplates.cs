using System.Numerics;
using Triform.Game.combat;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>
/// The player's shots as templates: a glowing bolt with its trail that homes on the chosen opponent and throws
/// sparks where it strikes, and a missile trailing smoke that accelerates off the launcher, weaves a little and
/// bursts where it lands. Their looks come from the effects package; the game's projectile behaviour flies them.
/// </summary>
public static class ShotTemplates
{
    /// <summary>The child of a shot's root that carries its flight.</summary>
    public const string Flight = "Flight";

    public const float BoltSpeed = 60f;
    public const float BoltReach = 60f;
    public const float BoltRadius = 0.2f;

    public const float MissileSpeed = 22f;
    public const float MissileReach = 80f;
    public const float MissileRadius = 0.3f;

    /// <summary>Seconds from launch to full speed; the missile leaves at a third of it.</summary>
    public const float MissileBoost = 0.8f;

    public static SceneObject Bolt(Engine engine, SceneObject? impact)
    {
        var root = EffectTemplates.Bolt(engine);
        root.Name = "Player Bolt";
        var s = root.GetComponent<EffectSettings>()!;
        s.MoveSpeed = BoltSpeed;
        s.MoveDistance = BoltReach;
        s.ColliderRadius = BoltRadius;
        s.IsHoming = true;
        s.LayerMask = ShotLayers.PlayerShotMask;
        s.AfterCollision = EffectEnd.Destroy;
        s.DestroyDelay = 0.3f;
        // Drawn out along its flight, a bolt moving a metre a frame reads as a streak rather than a bead, and a
        // denser trail closes the gaps the speed leaves between its dots.
        var head = root.FindChild("Head");
        if (head != null) head.Transform.LocalScale = new Vector3(0.13f, 0.13f, 0.8f);
        var trail = root.FindChild("Trail")?.GetComponent<ParticleEmitter>();
        if (trail != null)
        {
            // Shorter-lived than the package's trail: at this speed the streak stays as long, with fewer dots alive.
            trail.Rate = 150f;
            trail.LifetimeMin = 0.12f;
            trail.LifetimeMax = 0.18f;
            trail.MaxParticles = 40;
        }
        var flight = root.AddChild(Flight).AddComponent<ProjectileCollisionBehaviour>();
        flight.IsLookAt = true;
        flight.EffectOnHitObject = impact;
        ShotLayers.SetLayer(root, ShotLayers.PlayerShot);
        return root;
    }

    public static SceneObject Missile(Engine engine, SceneObject? explosion)
    {
        var root = EffectTemplates.Missile(engine, explosion);
        root.Name = "Player Missile";
        var s = root.GetComponent<EffectSettings>()!;
        s.MoveSpeed = MissileSpeed;
        s.MoveDistance = MissileReach;
        s.ColliderRadius = MissileRadius;
        s.IsHoming = true;
        s.LayerMask = ShotLayers.PlayerShotMask;
        s.AfterCollision = EffectEnd.Destroy;
        s.DestroyDelay = 1.5f;
        var flight = root.AddChild(Flight).AddComponent<ProjectileCollisionBehaviour>();
        flight.IsLookAt = true;
        flight.Acceleration = Curve.Linear(0f, 0.33f, 1f, 1f);
        flight.AcceleraionTime = MissileBoost;
        // A lazy weave across the flight, a few centimetres to a quarter of a metre wide.
        flight.RandomMoveCoordinates = RandomMoveCoordinates.XY;
        flight.RandomMoveRadius = 0.25f;
        flight.RandomMoveSpeed = 4f;
        flight.RandomRange = 1f;
        ShotLayers.SetLayer(root, ShotLayers.PlayerShot);
        return root;
    }

    /// <summary>
    /// A muzzle point under <paramref name="parent"/> with its flash as its first child, switched off: the weapon
    /// shows it at each volley and puts it out after the volley's first wait.
    /// </summary>
    public static Transform MuzzlePoint(SceneObject parent, string name, Vector3 localPosition, bool withFlash = true)
    {
        var point = parent.AddChild(name);
        point.Transform.LocalPosition = localPosition;
        if (withFlash) MuzzleFlash(point);
        return point.Transform;
    }

    /// <summary>The flash of a muzzle: a hot glow, a tongue of fire thrown forward and a short light.</summary>
    public static SceneObject MuzzleFlash(SceneObject point)
    {
        var flash = point.AddChild("Muzzle Flash");
        var glow = flash.AddChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.08f);
        glow.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.3f);
        var r = glow.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.CastsShadow = false;
        r.Material = new Material("muzzle glow", new Rgba(1f, 0.85f, 0.5f)) { Emission = 1f };
        var flame = flash.AddChild("Flame").AddComponent<ParticleEmitter>();
        EffectLooks.MuzzleBurst(flame);
        var lit = flash.AddChild("Light");
        var light = lit.AddComponent<Light>();
        light.Color = new Rgba(1f, 0.8f, 0.45f);
        light.Intensity = 2.5f;
        light.Range = 4f;
        var fade = lit.AddComponent<LightFade>();
        fade.Light = light;
        fade.Duration = 0.08f;
        flash.SetActive(false);
        return flash;
    }
}
