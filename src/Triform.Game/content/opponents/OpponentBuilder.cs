using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Game.content.opponents;

/// <summary>
/// Makes a combat opponent of any kind on an object already placed: its model, a collider that fits it and a body,
/// a navigation agent for walkers, the energy bar above it, and the AI with its muzzles, route, shots and sounds.
/// </summary>
public static class OpponentBuilder
{
    // A walker's collider ends this far above its feet, clear of the floor's collider it stands on.
    private const float FootClearance = 0.15f;

    public static AI_Contoller Build(SceneObject root, AssigningEnemy kind, SceneObject wayPoints, OpponentArms arms)
    {
        var k = OpponentKind.Of(kind);
        root.Tag = Tags.Enemy;
        // Its own shots start inside its collider: the opponents' layer lets them out.
        root.Layer = CollisionLayers.Opponents;
        CollisionLayers.Apply(root.Engine.Physics);
        var model = Model(root, kind);
        AddBody(root, k.Flies);
        NavAgent? agent = null;
        // Given no destination: the walk carries the walker, the agent keeps it on the ground.
        if (!k.Flies) agent = root.AddComponent<NavAgent>();

        var ai = root.AddComponent<AI_Contoller>();
        ai.AssignEnemy = kind;
        ai.flying_object = k.Flies;
        ai.CheckPlayer = k.Finds;
        ai.PlayerDetectionTreshold = k.Detection;
        ai.mini_distance = k.StandOff;
        ai.destinationReachedTreshold = k.WaypointReach;
        ai.speed = k.ShotSpeed;
        ai.WayPoints = wayPoints;
        ai.AI = agent;
        ai.Pose1 = model.Pose1.Transform;
        ai.Pose2 = model.Pose2.Transform;
        ai.Projectile = arms.Shot;
        ai.Explosion = arms.Explosion;
        ai.GunShot_S = arms.GunShot;
        ai.Explosion_Sound = arms.Blast;
        ai.EnergyBar = FloatingBars.EnergyBar(root, model.BarAnchor.Transform.LocalPosition.Y);
        ai.EnergyBar.FillAmount = 1f;
        return ai;
    }

    /// <summary>
    /// A route under <paramref name="parent"/>, kept apart from its opponent so it does not move with it. A flyer's
    /// route starts at the holder itself; a walker's waypoints are the holder's children only.
    /// </summary>
    public static SceneObject Route(SceneObject parent, string name, IReadOnlyList<Vector3> points, bool flying)
    {
        var holder = parent.AddChild(name);
        holder.Transform.Position = points.Count > 0 ? points[0] : parent.Transform.Position;
        for (int i = flying ? 1 : 0; i < points.Count; i++) holder.AddChild($"point {i + 1}").Transform.Position = points[i];
        return holder;
    }

    private static OpponentParts Model(SceneObject root, AssigningEnemy kind) => kind switch
    {
        AssigningEnemy.dron => DroneModel.BuildOn(root),
        AssigningEnemy.wesper => WaspModel.BuildOn(root),
        AssigningEnemy.mouse => MouseModel.BuildOn(root),
        AssigningEnemy.rebort => MechRobotModel.BuildOn(root),
        _ => MonkeyModel.BuildOn(root),
    };

    /// <summary>
    /// A walker's body is moved by physics, so buildings push it back out instead of letting it walk in; gravity is
    /// off because its agent holds it on the ground. A flyer flies its route exactly and nothing shoves it off.
    /// </summary>
    private static void AddBody(SceneObject root, bool flies)
    {
        var (min, max) = ModelBounds.Local(root);
        if (!flies) min.Y = MathF.Max(min.Y, FootClearance);
        var box = root.AddComponent<BoxCollider>();
        box.Center = (min + max) * 0.5f;
        box.Size = Vector3.Max(max - min, new Vector3(0.1f));
        var body = root.AddComponent<Body>();
        body.UseGravity = false;
        body.IsKinematic = flies;
    }
}
