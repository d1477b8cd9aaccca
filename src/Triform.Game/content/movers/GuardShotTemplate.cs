using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>
/// A guard drone's bolt: it homes on the flyer its weapon aims at, stops at walls and at the player's form, and
/// takes <see cref="Damage"/> off the form it strikes. Each drone has its own, since its weapon writes its aim into
/// the template it fires.
/// </summary>
public static class GuardShotTemplate
{
    public const string Name = "Guard Bolt";
    public const float Speed = 45f;
    public const float Reach = 70f;

    /// <summary>Health a bolt takes off the player's form.</summary>
    public const float Damage = 2.5f;

    public static SceneObject Build(Engine engine)
    {
        var root = EffectTemplates.Bolt(engine);
        root.Name = Name;
        var s = root.GetComponent<EffectSettings>()!;
        s.MoveSpeed = Speed;
        s.MoveDistance = Reach;
        s.IsHoming = true;
        // The ground, walls and the player only: it flies past opponents and the movers standing on their layer.
        s.LayerMask = LayerMask.Of(CollisionLayers.Default, CollisionLayers.Player);
        s.AfterCollision = EffectEnd.Destroy;
        root.AddComponent<GuardShot>().Demag = Damage;
        var flight = root.AddChild(Triform.Game.content.combat.ShotTemplates.Flight).AddComponent<ProjectileCollisionBehaviour>();
        flight.IsLookAt = true;
        root.Layer = CollisionLayers.OpponentShots;
        return root;
    }
}
