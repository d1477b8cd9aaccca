using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>
/// The shot opponents fire: a red-hot bolt with an orange core and a short trail, flying on a body the shooter
/// gives its speed. It lives on a layer that passes through opponents, so it leaves its own muzzle cleanly.
/// </summary>
public static class OpponentShotTemplate
{
    public const string Name = "Enemy Shot";

    /// <summary>Health a shot takes off the player: a little over twenty hits from full.</summary>
    public const float DefaultDamage = 4.5f;

    public const float ColliderRadius = 0.15f;

    public static SceneObject Build(Engine engine, float damage = DefaultDamage)
    {
        CollisionLayers.Apply(engine.Physics);
        var root = engine.CreateTemplate(Name);
        root.ReuseClones = true;
        root.Layer = CollisionLayers.OpponentShots;
        var shot = root.AddComponent<Auto_Destroy>();
        shot.Demag = damage;
        var body = root.AddComponent<Body>();
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = ColliderRadius;

        CombatLook.Glow(root, "Core", PrimitiveShape.Capsule, new Vector3(0.13f, 0.3f, 0.13f), new Rgba(1f, 0.82f, 0.4f))
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        CombatLook.Glow(root, "Halo", PrimitiveShape.Sphere, new Vector3(0.32f, 0.32f, 0.75f), new Rgba(1f, 0.22f, 0.08f, 0.5f));
        EffectLooks.Trail(CombatLook.Emitter(root, "Trail", CombatLook.Back), new Rgba(1f, 0.3f, 0.1f));
        return root;
    }
}
