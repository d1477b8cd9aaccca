using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>
/// A guard drone hovering over its spot: the drone model, its airspace (a volume that only the player's layer
/// reaches), a weapon that never aims at opponents and fires at the intruder it is given, and the guard itself.
/// </summary>
public static class GuardDroneBuilder
{
    /// <summary>Radius of the airspace a drone guards.</summary>
    public const float Airspace = 14f;

    /// <summary>The weapon's rhythm: a volley every 10 / this seconds and a quarter.</summary>
    public const float FireRhythm = 10f;

    public const string MosquitoName = "Mosquito";

    public static Drone_AI Build(SceneObject group, string name, Vector3 at, MoverArms arms)
    {
        var root = group.AddChild(name);
        root.Transform.LocalPosition = at;
        return BuildOn(root, arms);
    }

    /// <summary>Makes a guard drone of <paramref name="root"/>; a trigger sphere it already has becomes its airspace.</summary>
    public static Drone_AI BuildOn(SceneObject root, MoverArms arms) =>
        MoverBodies.Built(root.Engine, () =>
        {
            CollisionLayers.Apply(root.Engine.Physics);
            root.Layer = CollisionLayers.Alarms;
            var parts = DroneModel.BuildOn(root);
            var airspace = root.GetComponent<SphereCollider>();
            if (airspace is not { IsTrigger: true })
            {
                airspace = root.AddComponent<SphereCollider>();
                airspace.IsTrigger = true;
            }
            airspace.Radius = Airspace;
            var gun = root.AddComponent<GunFire>();
            gun.EnemyDistance = 0f;
            gun.speed = FireRhythm;
            gun.pos1 = parts.Pose1.Transform;
            gun.pos2 = parts.Pose2.Transform;
            gun.Projectile = GuardShotTemplate.Build(root.Engine);
            gun.GunShot_S = arms.Shot;
            return root.AddComponent<Drone_AI>();
        });

    /// <summary>
    /// Gives the player's flyer what guard drones notice: a child volume tagged "Mosquito" round its middle, on the
    /// flyer's own layer.
    /// </summary>
    public static SceneObject MarkMosquito(SceneObject flyer, Vector3 middle, float radius = 0.8f)
    {
        var mark = flyer.AddChild(MosquitoName);
        mark.Tag = Tags.Mosquito;
        mark.Layer = flyer.Layer;
        mark.Transform.LocalPosition = middle;
        var volume = mark.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        return mark;
    }
}
