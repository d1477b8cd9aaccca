using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.mission_mode;

/// <summary>
/// A mission level's portal: the drone that flies in is sent on to where the level's drones wait and lets
/// them loose; the robot is told to transform first; anything else passes through.
/// </summary>
public class Dron_Portal : Component
{
    /// <summary>The opponents released behind the portal.</summary>
    public SceneObject? NewEnemies;

    protected override void OnEnabled()
    {
        if (Present(GamePlayManager.GM)) GamePlayManager.GM!.isPortalLevel = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.Object;
        if (!entering.CompareTag(Tags.Player)) return;
        var gm = GamePlayManager.GM;
        if (!Present(gm)) return;
        if (gm!.isDrone)
        {
            entering.Transform.Position = gm.Pipe_Pos[gm.Level_Number];
            if (Present(NewEnemies)) NewEnemies!.SetActive(true);
            entering.GetComponent<GunFire>()?.Check_Enemi();
            // The drones behind the portal were switched off when the opponents were last given their target.
            gm.Retarget();
            Destroy(Object);
        }
        else if (gm.isRobot)
        {
            if (Present(gm.objective_panel)) gm.objective_panel!.SetActive(true);
            if (gm.Obj_text != null) gm.Obj_text.Text = MissionNames.PortalWarning;
        }
    }
}
