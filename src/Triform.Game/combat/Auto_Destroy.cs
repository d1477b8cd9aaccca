using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.combat;

/// <summary>
/// An opponent's shot: gone at its first contact or after its lifetime, and on the player's body it takes
/// <see cref="Demag"/> off the weapon's health. What 0 health means is the weapon's business.
/// </summary>
public class Auto_Destroy : Component
{
    public float Distroy_Time = 1.5f;
    public float Demag;

    protected override void OnStarted() => Destroy(Object, Distroy_Time);

    // Every contact reported before the shot is gone counts: one that touches the player twice in a frame hurts twice.
    protected override void OnCollisionEnter(Collision collision)
    {
        Destroy(Object);
        var other = collision.Object;
        if (!other.CompareTag(Tags.Player)) return;
        var gun = other.GetComponent<GunFire>();
        if (gun != null) gun.health -= Demag;
    }
}
