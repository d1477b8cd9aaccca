using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>Small helpers for building models out of primitive parts.</summary>
public static class Parts
{
    /// <summary>A child that shows one shape, placed and sized in its parent's space.</summary>
    public static MeshRenderer Add(SceneObject parent, string name, PrimitiveShape shape, Material material,
        Vector3 position, Vector3 scale, bool isStatic = false, bool castsShadow = false)
    {
        var o = parent.AddChild(name);
        return Dress(o, shape, material, position, scale, isStatic, castsShadow);
    }

    public static MeshRenderer Dress(SceneObject o, PrimitiveShape shape, Material material,
        Vector3 position, Vector3 scale, bool isStatic = false, bool castsShadow = false)
    {
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        r.IsStatic = isStatic;
        r.CastsShadow = castsShadow;
        return r;
    }

    /// <summary>A child shape turned by Euler degrees, for parts that lie along another axis: barrels, wheels, fins.</summary>
    public static MeshRenderer AddTurned(SceneObject parent, string name, PrimitiveShape shape, Material material,
        Vector3 position, Vector3 scale, Vector3 euler, bool castsShadow = false)
    {
        var r = Add(parent, name, shape, material, position, scale, castsShadow: castsShadow);
        r.Transform.LocalRotation = Angles.FromEuler(euler);
        return r;
    }

    /// <summary>A rod from one point to another of the parent's space, as a cylinder of the given thickness.</summary>
    public static MeshRenderer Rod(SceneObject parent, string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        float length = along.Length();
        var r = Add(parent, name, PrimitiveShape.Cylinder, material, (from + to) * 0.5f, new Vector3(thickness, length, thickness));
        if (length > 1e-5f) r.Transform.LocalRotation = FromUp(along / length);
        return r;
    }

    /// <summary>A glowing part that the lights of the scene do not darken: eyes, lamps, screens.</summary>
    public static Material Glow(string name, Rgba color, float emission = 0.9f) => new(name, color) { Emission = emission };

    /// <summary>The rotation that turns the shapes' up axis onto <paramref name="direction"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>An empty child to turn other parts around: a shoulder, a hip, a neck.</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = position;
        return o;
    }
}
