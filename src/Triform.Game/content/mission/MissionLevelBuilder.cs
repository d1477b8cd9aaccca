using System.Numerics;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.content.mission;

/// <summary>
/// Builds one mission level, hidden, from its plan: the robots with their patrols, and on a portal level the
/// portal, the drone group over it (hidden until the robots are down) and the drones behind it (hidden until a
/// drone goes through). Every opponent reports its death to the mission controller.
/// </summary>
public static class MissionLevelBuilder
{
    public const string Robots = "Robots";
    public const string Routes = "Routes";
    public const string Portal = "Portal";
    public const string Drones = "Drones";
    public const string BehindPortal = "BehindPortal";

    public static string RootName(int index) => $"Mission Level {index}";

    public static MissionLevel Build(SceneObject parent, MissionLevelPlan plan, OpponentArms arms)
    {
        var root = parent.AddChild(RootName(plan.Level.Index));
        var routes = root.AddChild(Routes);
        var robots = root.AddChild(Robots);
        for (int i = 0; i < plan.Robots.Count; i++)
        {
            var (kind, route) = plan.Robots[i];
            Opponent(robots, routes, $"{kind} {i + 1}", kind, route, arms);
        }
        SceneObject? drones = null;
        Dron_Portal? portal = null;
        if (plan.Level.HasPortal)
        {
            drones = root.AddChild(Drones);
            for (int i = 0; i < plan.DronesBefore.Count; i++) Opponent(drones, routes, $"dron {i + 1}", AssigningEnemy.dron, plan.DronesBefore[i], arms);
            var behind = root.AddChild(BehindPortal);
            int first = plan.DronesBefore.Count;
            for (int i = 0; i < plan.DronesBehind.Count; i++) Opponent(behind, routes, $"dron {first + i + 1}", AssigningEnemy.dron, plan.DronesBehind[i], arms);
            var gate = root.AddChild(Portal);
            gate.Transform.Position = plan.Portal;
            // Faces the start, so the way in is the side the player comes from.
            var toStart = plan.Start - plan.Portal;
            gate.Transform.Rotation = Mathx.LookRotation(new Vector3(toStart.X, 0f, toStart.Z));
            portal = PortalModel.Build(gate);
            portal.NewEnemies = behind;
            drones.SetActive(false);
            behind.SetActive(false);
        }
        root.SetActive(false);
        return new MissionLevel(root, drones, portal);
    }

    private static void Opponent(SceneObject group, SceneObject routes, string name, AssigningEnemy kind, Vector3[] route, OpponentArms arms)
    {
        var o = group.AddChild(name);
        o.Transform.Position = route[0];
        bool flies = kind is AssigningEnemy.dron or AssigningEnemy.wesper;
        var wayPoints = OpponentBuilder.Route(routes, name + " " + OpponentNames.WayPoints, route, flies);
        var ai = OpponentBuilder.Build(o, kind, wayPoints, arms);
        o.AddComponent<MissionKillCounter>().opponent = ai;
    }
}
