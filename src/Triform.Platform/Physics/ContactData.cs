using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>A solid contact as recorded for its pair: normal from B toward A, velocities before the push-out.</summary>
internal struct ContactData
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
    public int FirstPoint;
    public int PointCount;
}
