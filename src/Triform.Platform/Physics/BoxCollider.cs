using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>A box around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's own space; every one must be above zero.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override bool TryBuild(Transform t, out WorldShape shape, out string? problem)
    {
        shape = default;
        if (!Positive(size))
        {
            problem = "a zero, negative or not-a-number size";
            return false;
        }
        Vector3 c = Vector3.Transform(Center, t.LocalToWorld);
        Vector3 half = size * Vector3.Abs(t.LossyScale) * 0.5f;
        if (!Positive(half) || !Finite(c))
        {
            problem = BadScale;
            return false;
        }
        shape = WorldShape.Box(c, t.Rotation, half);
        problem = null;
        return true;
    }
}
