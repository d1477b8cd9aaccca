using System.Numerics;
using Triform.Platform.Core;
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

    /// <summary>An empty child to turn other parts around: a shoulder, a hip, a neck.</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = position;
        return o;
    }
}
