/*
 * Turns a local centre and radius into a round world shape, or reports in words why the values
 * cannot give one.
 */
using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>A ball around <see cref="Collider.Center"/>; an uneven scale stretches it by its largest factor.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override bool TryBuild(Transform t, out WorldShape shape, out string? problem)
    {
        shape = default;
        if (!Positive(radius))
        {
            problem = "a zero, negative or not-a-number radius";
            return false;
        }
        Vector3 s = Vector3.Abs(t.LossyScale);
        // Radius 0.5 under scale (1, -3, 2) gives 1.5; Abs above lets the mirrored axis count by
        // its size.
        float r = radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        Vector3 c = Vector3.Transform(Center, t.LocalToWorld);
        // Tested again after scaling: a good radius still becomes 0 when all scale factors are 0.
        if (!Positive(r) || !Finite(c))
        {
            problem = BadScale;
            return false;
        }
        shape = WorldShape.Round(c, c, r);
        problem = null;
        return true;
    }
}
