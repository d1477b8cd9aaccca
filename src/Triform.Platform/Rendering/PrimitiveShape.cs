namespace Triform.Platform.Rendering;

/// <summary>
/// The shapes a mesh renderer can show, each centred on its object before scale: a box of 1 m sides, a sphere
/// of 1 m across, a cylinder and a cone 1 m across and 1 m tall (the cone's tip up), a capsule 1 m across and
/// 2 m tall, and a plane of 1 m by 1 m lying in X and Z facing up.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
