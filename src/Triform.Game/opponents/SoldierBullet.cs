using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.opponents;

/// <summary>A soldier's bullet flies straight on the way it left the rifle; what it does on contact is its shot behaviour's.</summary>
public class SoldierBullet : Component
{
    /// <summary>Metres a second.</summary>
    public float speed = 30f;

    protected override void OnStarted()
    {
        var body = GetComponent<Body>();
        if (body != null) body.Velocity = Transform.Forward * speed;
    }
}
