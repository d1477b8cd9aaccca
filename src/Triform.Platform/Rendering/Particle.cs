using System.Numerics;

namespace Triform.Platform.Rendering;

/// <summary>One live particle, in world space, as the drawer reads it.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Rgba Color;
}
