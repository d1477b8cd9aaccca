using System.Numerics;

namespace Triform.Game.autoplay;

/// <summary>Distances and ways on the ground plan, heights left out.</summary>
public static class Flat
{
    public static float DistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    public static float Distance(Vector3 a, Vector3 b) => MathF.Sqrt(DistanceSquared(a, b));

    /// <summary>The unit way from a to b on the ground; zero when they stand on one spot.</summary>
    public static Vector3 Way(Vector3 a, Vector3 b)
    {
        var d = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        float len = d.Length();
        return len > 1e-4f ? d / len : Vector3.Zero;
    }

    /// <summary>The yaw of a direction: 0 along +Z, positive toward +X, in radians.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    /// <summary>A ground direction turned by a yaw (radians), the way the engine turns +Z toward +X.</summary>
    public static Vector3 Turn(Vector3 d, float yaw)
    {
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        return new Vector3(d.X * c + d.Z * s, 0f, -d.X * s + d.Z * c);
    }
}
