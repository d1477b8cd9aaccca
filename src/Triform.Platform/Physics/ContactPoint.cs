using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>One point of a solid contact, in world space.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
    }

    public Vector3 Point { get; }

    /// <summary>Points from the other collider toward the one receiving the report.</summary>
    public Vector3 Normal { get; }

    /// <summary>Negative while the two overlap: minus the depth of the overlap.</summary>
    public float Separation { get; }
}
