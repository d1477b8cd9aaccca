using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>What a solid contact tells the object it touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    public SceneObject Object => Collider.Object;
}
