using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>An overlap to push apart: the moving bodies on each side (null where that side stays put).</summary>
internal readonly struct SolverContact
{
    public SolverContact(Body? a, Body? b, Vector3 normal, float depth)
    {
        A = a;
        B = b;
        Normal = normal;
        Depth = depth;
    }

    public Body? A { get; }
    public Body? B { get; }

    /// <summary>From B toward A.</summary>
    public Vector3 Normal { get; }
    public float Depth { get; }
}
