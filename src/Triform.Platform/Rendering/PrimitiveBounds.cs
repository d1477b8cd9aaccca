namespace Triform.Platform.Rendering;

/// <summary>How far each shape reaches from its centre before scale, for culling and shadows.</summary>
public static class PrimitiveBounds
{
    /// <summary>Radius of the sphere around the unscaled shape.</summary>
    public static float Radius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => 0.8660254f,
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Capsule => 1f,
        _ => 0.70710677f,
    };

    /// <summary>Half the shape's extent along each axis before scale.</summary>
    public static System.Numerics.Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new(0.5f, 0f, 0.5f),
        _ => new(0.5f, 0.5f, 0.5f),
    };
}
