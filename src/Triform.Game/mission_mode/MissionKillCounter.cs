using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.mission_mode;

/// <summary>
/// Sits on every opponent of a mission level and reports its death to the mission controller, once. The
/// opponent counts itself for the main mode only; this is the mission's count of the same death.
/// </summary>
public class MissionKillCounter : Component
{
    public AI_Contoller? opponent;

    [NotCloned] private bool counted;

    // An opponent that dies removes its own object; a scene that is left removes it too, undead, and counts nothing.
    protected override void OnDestroyed()
    {
        // The opponent goes with its object, so it is read here as it was left, not tested for presence.
        if (counted || opponent == null || !opponent.isDiead) return;
        counted = true;
        var gm = GamePlayManager.GM;
        if (Present(gm)) gm!.Enemy_Destroyed(opponent.AssignEnemy);
    }
}
