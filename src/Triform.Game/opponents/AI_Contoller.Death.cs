using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;

namespace Triform.Game.opponents;

/// <summary>The death: explosion and sound, the kill counted by kind, the level asked, the opponent gone.</summary>
public partial class AI_Contoller
{
    // Handled in the frame after the health ran out; isDiead is set before anything else is told, so more hits
    // before the object is gone (it goes at the end of the frame) and anything called from here count nothing.
    private void Die()
    {
        isDiead = true;
        if (Present(Explosion)) Spawn(Explosion!, Transform.Position, Quaternion.Identity);
        if (Present(AS) && Explosion_Sound != null) AS!.PlayOneShot(Explosion_Sound, 1f);
        if (Present(Player)) Player!.GetComponent<GunFire>()?.set_fire_pos();
        checkEnemyTypeCount();
        GameController.check_game_point();
        Destroy(Object);
    }

    private void checkEnemyTypeCount()
    {
        GameController.CountKill(AssignEnemy, Log);
        GameController.setValue();
    }
}
