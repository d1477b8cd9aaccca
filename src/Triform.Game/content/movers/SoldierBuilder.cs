using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>
/// A patrolling soldier: its model, a body on the opponents' layer (its own bullets leave it), an agent, its voice,
/// the alarm volume just inside its chase range, and the patrol with its waypoint volumes.
/// </summary>
public static class SoldierBuilder
{
    public const string AlarmName = "Alarm";

    /// <summary>How far inside the chase range the alarm volume ends.</summary>
    public const float AlarmInside = 1f;

    /// <summary>A soldier named <paramref name="name"/> under <paramref name="group"/>, its patrol under <paramref name="routes"/>.</summary>
    public static Enemy Build(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> patrol, MoverArms arms,
        bool calm = true)
    {
        var route = MoverRoutes.Points(routes, LevelBuilder.RouteName(name, opponent: false), patrol, walkPoints: true);
        return BuildOn(group.AddChild(name), route, arms, calm);
    }

    /// <summary>
    /// Makes a soldier of <paramref name="root"/> on the patrol whose points are the children of <paramref name="route"/>;
    /// it runs off to the last of them while calm.
    /// </summary>
    public static Enemy BuildOn(SceneObject root, SceneObject route, MoverArms arms, bool calm = true) =>
        MoverBodies.Built(root.Engine, () => Make(root, route, arms, calm));

    private static Enemy Make(SceneObject root, SceneObject route, MoverArms arms, bool calm)
    {
        CollisionLayers.Apply(root.Engine.Physics);
        MoverRoutes.MarkWalkPoints(route);
        MoverRoutes.PlaceOnStart(root, route);
        root.Tag = Tags.Soldier;
        root.Layer = CollisionLayers.Opponents;
        var parts = SoldierModel.BuildOn(root);
        MoverBodies.Fit(root, trigger: false);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = Enemy.PatrolSpeed;
        root.AddComponent<AudioSource>();

        var soldier = root.AddComponent<Enemy>();
        soldier.OwnFirePoint = parts.FirePoint.Transform;
        soldier.MuzzleFlash = parts.FirePoint.Children.Count > 0 ? parts.FirePoint.Children[0] : null;
        soldier.Bullet = arms.Bullet;
        soldier.EnemyAnim = parts.Animator;
        soldier.WalkingPoint = MoverRoutes.Transforms(route);
        soldier.RunPoint = soldier.WalkingPoint.Count > 0 ? soldier.WalkingPoint[^1] : null;
        soldier.naveagent = agent;
        soldier.EnemyDie = arms.Death;
        soldier.Shoot = arms.Shot;
        soldier.CivilShot = arms.Alarm;
        soldier.Hip1 = parts.Hip1;
        soldier.Body = parts.Body;
        soldier.NewSoldier = parts.NewSoldier;
        soldier.civil = calm;

        var alarm = root.AddChild(AlarmName);
        alarm.Layer = CollisionLayers.Alarms;
        var volume = alarm.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // A metre inside the chase range: the player's body touches the volume with its outside, and alerted from
        // beyond the chase range the soldier would give up in the same frame.
        volume.Radius = soldier.MaxRange - AlarmInside;
        volume.Center = new Vector3(0f, 1f, 0f);
        // A body of its own: what enters it is the alarm's business, not the soldier's patrol.
        var body = alarm.AddComponent<Body>();
        body.UseGravity = false;
        body.IsKinematic = true;
        alarm.AddComponent<SoldierAlarm>().Soldier = soldier;
        return soldier;
    }
}
