/*
 * Turns a radius, height and axis into a world-space segment with a radius around it. Each setter
 * only stores its value and calls ShapeChanged, which queues a refit while the collider is
 * registered. TryBuild reads the values when ColliderSet refits, so a bad size is reported there,
 * not in the setter.
 */
using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>
/// A cylinder with half-ball ends, <see cref="Height"/> long overall along <see cref="Axis"/>. A height of at
/// most twice the radius leaves a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis axis = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set
        {
            axis = value;
            ShapeChanged();
        }
    }

    internal override bool TryBuild(Transform t, out WorldShape shape, out string? problem)
    {
        shape = default;
        if (!Positive(radius) || !Positive(height))
        {
            problem = "a zero, negative or not-a-number radius or height";
            return false;
        }
        // Absolute values let a mirrored object keep a positive size. The larger of the two
        // crosswise scales sets the radius, so the section stays round.
        Vector3 s = Vector3.Abs(t.LossyScale);
        (Vector3 local, float along, float across) = axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        float r = radius * across;
        // Centre to cap centre: height 2 and radius 0.5 at scale 1 give 0.5; height 1 or less
        // gives 0.
        float core = MathF.Max(0f, height * along * 0.5f - r);
        Vector3 c = Vector3.Transform(Center, t.LocalToWorld);
        // A zero core is a valid ball, so it need only be finite.
        if (!Positive(r) || !float.IsFinite(core) || !Finite(c))
        {
            problem = BadScale;
            return false;
        }
        Vector3 dir = Vector3.Transform(local, t.Rotation) * core;
        shape = WorldShape.Round(c - dir, c + dir, r);
        problem = null;
        return true;
    }
}
