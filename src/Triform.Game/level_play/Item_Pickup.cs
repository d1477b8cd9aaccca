using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.level_play;

/// <summary>
/// A medikit: the player's body walking into it gets its weapon's health back to full and the medikit goes. A
/// body tagged as the player without a weapon uses it up all the same.
/// </summary>
public class Item_Pickup : Component
{
    public const float FullHealth = 100f;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (!o.CompareTag(Tags.Player)) return;
        var gun = o.GetComponent<GunFire>();
        if (gun != null)
        {
            gun.health = FullHealth;
            if (Present(gun.Health_Bar)) gun.Health_Bar!.FillAmount = 1f;
        }
        Destroy(Object);
    }
}
