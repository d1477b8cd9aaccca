using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>Where a ray met a collider. The default value is "no hit": no collider, distance 0.</summary>
public readonly struct RayHit
{
    public RayHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>Unit normal of the surface that was hit, facing back toward the ray's origin side.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin along its (unit) direction.</summary>
    public float Distance { get; }

    public Collider? Collider { get; }

    public SceneObject? Object => Collider?.Object;

    public Transform? Transform => Collider?.Object.Transform;

    public bool IsHit => Collider != null;
}
