namespace Triform.Platform.Physics;

/// <summary>The object axis a capsule stands along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
