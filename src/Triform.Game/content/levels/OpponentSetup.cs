using Triform.Game.content.opponents;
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
    public static AI_Contoller Arm(SceneObject o, AssigningEnemy kind, SceneObject route, int level, OpponentArms arms)
    {
        var ai = OpponentBuilder.Build(o, kind, route, arms);
        var t = OpponentTuning.For(level, kind);
        ai.Health = t.Health;
        ai.PlayerDetectionTreshold = t.DetectionRange;
        ai.destinationReachedTreshold = OpponentTuning.ReachThreshold;
        ai.mini_distance = t.StandOff;
        ai.wait_shooting_time = t.WaitShooting;
        ai.speed = t.ShotSpeed;
        return ai;
    }
}
