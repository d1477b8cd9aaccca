using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// A world bounding box. The set keeps these in their own packed array: the grid's candidates are first
/// tested against it, so most of them are turned away without touching their collider.
/// </summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly bool Overlaps(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;

    /// <summary>Whether the ray (unit direction) passes through the box within [0, maxDistance].</summary>
    public readonly bool Ray(Vector3 origin, Vector3 inverseDir, float maxDistance)
    {
        Vector3 t1 = (Min - origin) * inverseDir;
        Vector3 t2 = (Max - origin) * inverseDir;
        Vector3 lo = Vector3.Min(t1, t2), hi = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit;
    }
}
