using Triform.Game.combat;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.content.range;

/// <summary>
/// Put on the player's body: every opponent's shot that touches it, and the damage that shot carries. Counted from
/// the contact itself, apart from what the shot does to the weapon's health.
/// </summary>
public sealed class ShotTally : Component
{
    public int Hits;
    public float Damage;

    protected override void OnCollisionEnter(Collision collision)
    {
        var shot = collision.Object.GetComponent<Auto_Destroy>();
        if (shot == null) return;
        Hits++;
        Damage += shot.Demag;
    }
}
