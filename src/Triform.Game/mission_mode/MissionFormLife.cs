using Triform.Game.combat;
using Triform.Platform.Core;

namespace Triform.Game.mission_mode;

/// <summary>
/// Sits on the moving body of each mission form and tells the mission controller when the body is destroyed. The
/// weapon switches its body off when its health runs out, before it parks the health again; the controller's own
/// hiding of a form switches it off with its health left, which is no destruction.
/// </summary>
public class MissionFormLife : Component
{
    public GunFire? weapon;

    protected override void OnDisabled()
    {
        if (weapon == null || weapon.health > 0f) return;
        var gm = GamePlayManager.GM;
        if (Present(gm)) gm!.Level_Fail();
    }
}
