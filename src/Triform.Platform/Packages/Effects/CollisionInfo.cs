using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Effects;

/// <summary>What a collision report carries to the handlers of an effect's collision event.</summary>
public class CollisionInfo : EventArgs
{
    /// <summary>The ray hit that ended the flight; the empty hit (no collider) for an arrival without one.</summary>
    public RayHit Hit;
}
