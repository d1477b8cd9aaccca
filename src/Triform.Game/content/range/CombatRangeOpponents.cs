using System.Numerics;
using Triform.Game.content.combat;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.content.range;

/// <summary>
/// One opponent of each kind across the yard from the robot: the three walkers on the ground within their reach
/// of the robot's start, so they come on at once, and the drone and the wasp on small loops in the air.
/// </summary>
public static class CombatRangeOpponents
{
    public const string Routes = "Routes";

    /// <summary>Each opponent's object name, its kind, and its route (a walker stands on the route's first point).</summary>
    public static readonly (string Name, AssigningEnemy Kind, Vector3[] Route)[] Plan =
    [
        ("Drone", AssigningEnemy.dron, [new(-10f, 7f, 14f), new(-4f, 7.5f, 16f), new(-8f, 6.5f, 20f), new(-14f, 7f, 18f)]),
        ("Wasp", AssigningEnemy.wesper, [new(9f, 4.5f, 10f), new(13f, 5f, 13f), new(8f, 5.5f, 15f)]),
        ("Mouse", AssigningEnemy.mouse, [new(-8f, 0f, 6f), new(-12f, 0f, 10f), new(-4f, 0f, 11f)]),
        ("Mech Robot", AssigningEnemy.rebort, [new(1f, 0f, 12f), new(-3f, 0f, 18f), new(5f, 0f, 18f)]),
        ("Monkey", AssigningEnemy.monkey, [new(7f, 0f, 5f), new(12f, 0f, 8f), new(4f, 0f, 9f)]),
    ];

    public static AI_Contoller[] Build(Engine engine)
    {
        var arms = OpponentArms.With(engine, OpponentShotTemplate.Build(engine));
        var routes = engine.Create(Routes);
        var all = new AI_Contoller[Plan.Length];
        for (int i = 0; i < Plan.Length; i++)
        {
            var (name, kind, route) = Plan[i];
            bool flies = OpponentKind.Of(kind).Flies;
            var o = engine.Create(name);
            o.Transform.Position = route[0];
            // Walkers start turned toward the robot; flyers take their route's first rotation at start.
            var towardRobot = CombatRangeScene.RobotAt - route[0];
            towardRobot.Y = 0f;
            if (!flies) o.Transform.Rotation = Mathx.LookRotation(towardRobot);
            var wayPoints = OpponentBuilder.Route(routes, name + " " + OpponentNames.WayPoints, route, flies);
            all[i] = OpponentBuilder.Build(o, kind, wayPoints, arms);
        }
        return all;
    }
}
