using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.content.levels;

/// <summary>
/// An opponent of a level: its model and its combat behaviour, tuned for the level, with its route. Drones and
/// wasps fly their route and, when their group is switched on, look for the player's body themselves.
/// </summary>
public static class OpponentSetup
{
    public static AI_Contoller Arm(SceneObject o, AssigningEnemy kind, SceneObject route, int level)
    {
        Model(o, kind);
        var ai = o.AddComponent<AI_Contoller>();
        var t = OpponentTuning.For(level, kind);
        ai.AssignEnemy = kind;
        ai.WayPoints = route;
        ai.flying_object = kind is AssigningEnemy.dron or AssigningEnemy.wesper;
        ai.CheckPlayer = ai.flying_object ? PlayerCheck.Drone : PlayerCheck.shooter;
        ai.Health = t.Health;
        ai.PlayerDetectionTreshold = t.DetectionRange;
        ai.destinationReachedTreshold = OpponentTuning.ReachThreshold;
        ai.mini_distance = t.StandOff;
        ai.wait_shooting_time = t.WaitShooting;
        ai.speed = t.ShotSpeed;
        return ai;
    }

    /// <summary>The one place an opponent's look is chosen: the stand-in shape of its kind for now.</summary>
    private static void Model(SceneObject o, AssigningEnemy kind) => StandIns.Opponent(o, kind);
}
